using Cratelore.Global;

namespace Cratelore.Boxes;

/// <summary>The handlers of the parts of one drop of a complex item, each once, in order of first return.</summary>
public sealed class ComplexBoxItemGenerationResult
{
    private readonly List<IResultHandler> _subItemResultHandlers;

    public ComplexBoxItemGenerationResult(List<IResultHandler> subItemResultHandlers)
    {
        _subItemResultHandlers = subItemResultHandlers;
    }

    public IReadOnlyList<IResultHandler> SubItemResultHandlers => _subItemResultHandlers;
}
