/*
 * Holds the range PassTokensMiner draws from and has it validated on editing, with corrections
 * reported under the field's name.
 */
using Cratelore.Global;
using Engine.Assets;

namespace Cratelore.ResourcesMining;

/// <summary>How many pass tokens one press gives.</summary>
public sealed class PassTokensMinerConfig : DataAsset
{
    [SerializeField] private MinMaxValueInt _passTokens;

    public MinMaxValueInt PassTokens => _passTokens;

    protected override void OnEdited() => _passTokens.Validate(nameof(_passTokens), ReportCorrection);
}
