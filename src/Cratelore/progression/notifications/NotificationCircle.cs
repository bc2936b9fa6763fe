/*
 * Shows a holder's current amount as soon as Construct hands it over, then follows its change
 * event until destroyed. Construct has to run before Awake, because Awake subscribes only to a
 * holder that is already set.
 */
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Global.Notifications.UI;

/// <summary>A badge that shows the count of its notifications holder, 0 included.</summary>
public sealed class NotificationCircle : Component
{
    [Required] internal TextLabel _amountText = null!;

    private INotificationsHolder? _notificationsHolder;

    public void Construct(INotificationsHolder notificationsHolder)
    {
        _notificationsHolder = notificationsHolder;
        ShowAmount(notificationsHolder.Amount);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Notifications amount: {0}", notificationsHolder.Amount));
    }

    protected override void Awake()
    {
        if (_notificationsHolder != null) _notificationsHolder.OnAmountChanged += ShowAmount;
    }

    protected override void OnDestroy()
    {
        // Unsubscribing keeps the holder from calling into a destroyed badge; without a holder
        // there is nothing to detach.
        if (_notificationsHolder != null) _notificationsHolder.OnAmountChanged -= ShowAmount;
    }

    private void ShowAmount(int amount) => _amountText.Text = amount.ToString(CultureInfo.InvariantCulture);
}
