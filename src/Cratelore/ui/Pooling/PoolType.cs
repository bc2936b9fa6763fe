namespace Cratelore.Global.Pooling;

public enum PoolType
{
    /// <summary>Creates further elements when empty.</summary>
    Flexible = 0,

    /// <summary>Never holds more than its size.</summary>
    Rigid = 1,
}
