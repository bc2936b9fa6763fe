/*
 * Holds five colour strings, each with a default that stays when the roster entry leaves that
 * colour out.
 */
namespace Cratelore.ArtGen.Roster;

/// <summary>A Vrasker's own colours as #RRGGBB strings.</summary>
public sealed class PaletteSpec
{
    public string Body { get; set; } = "#888888";
    public string Belly { get; set; } = "#DDDDDD";
    public string Accent { get; set; } = "#4466AA";
    public string Eye { get; set; } = "#222222";
    public string Metal { get; set; } = "#C9D3DD";
}
