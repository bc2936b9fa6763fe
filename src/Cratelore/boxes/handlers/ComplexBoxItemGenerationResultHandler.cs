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
            // Indexed: enumerating the read-only list would allocate on every handling.
            var handlers = Result.SubItemResultHandlers;
            for (var i = 0; i < handlers.Count; i++) handlers[i].Handle();
        }

        Result = null;
    }
}
