/*
 * Combines two sources into one window: the config gives the resource's name and background, the
 * runtime data gives the icon, amount and rays of this opening. Every element is written on each
 * call, so nothing carries over from the previous one.
 */
using System.Text;
using Cratelore.Localization;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>Fills the resource window: the resource's name and tinted background, the pack picture, the amount and the rays.</summary>
public sealed class ResourceWindowConfigurator : Component
{
    public const string AmountFormat = "x{0}";
    /// <summary>
    /// Parsed once and reused by each call; an amount of 250 reads "x250".
    /// </summary>
    private static readonly CompositeFormat ParsedAmountFormat = CompositeFormat.Parse(AmountFormat);

    [Required] internal Image _resourceIcon = null!;
    [Required] internal LocalizableText _resourceNameText = null!;
    [Required] internal string _resourceNameFragmentID = string.Empty;
    [Required] internal TextLabel _resourceAmountText = null!;
    [Required] internal SceneObject _raysEffect = null!;
    [Required] internal Image _background = null!;

    public void Configure(ResourceWindowConfig windowConfig, ResourceWindowRuntimeData windowData)
    {
        _resourceNameText.SetFragmentContent(_resourceNameFragmentID, windowConfig.ResourceNameKey);
        _background.Material = windowConfig.BackgroundMaterial;
        _background.Color = windowConfig.BackgroundColor;
        _resourceIcon.Sprite = windowData.ResourceIcon;
        _resourceAmountText.SetFormatted(ParsedAmountFormat, windowData.ResourceAmount);
        // Set in both directions: a small pack shown after the biggest one turns the rays off
        // again.
        _raysEffect.SetActive(windowData.TurnOnRays);
    }
}
