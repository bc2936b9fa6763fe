using Cratelore.Global;

namespace Cratelore.Boxes;

/// <summary>Handles the handlers of the parts of a complex item's last drop, in order.</summary>
public sealed class ComplexBoxItemGenerationResultHandler : IResultHandler
{
    public ComplexBoxItemGenerationResult? Result { get; set; }

    public void Handle()
    {
        if (Result != null)
        {
            foreach (var handler in Result.SubItemResultHandlers) handler.Handle();
        }

        Result = null;
    }
}
