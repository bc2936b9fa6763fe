namespace Cratelore.Global.SavingSystem;

/// <summary>The primitive member types that the save file stores.</summary>
internal enum NrbfPrimitiveType : byte
{
    Boolean = 1,
    Int32 = 8,
}
