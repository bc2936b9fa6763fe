namespace Cratelore.Global.Notifications;

/// <summary>A count of things that want the player's attention, shown on a badge.</summary>
public interface INotificationsHolder
{
    int Amount { get; }

    event Action<int>? OnAmountChanged;
}
