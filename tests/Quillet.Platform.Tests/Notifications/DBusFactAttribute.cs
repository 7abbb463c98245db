namespace Quillet.Platform.Tests.Notifications;

/// <summary>A test that starts its own session bus; skipped when dbus-daemon is not installed.</summary>
public sealed class DBusFactAttribute : FactAttribute
{
    public DBusFactAttribute()
    {
        if (PrivateSessionBus.Program is null)
        {
            Skip = "needs dbus-daemon (apt package dbus-daemon)";
        }
    }
}
