using System.Diagnostics;

namespace Engine.Platform;

/// <summary>Starts the desktop's opener with the address as its single argument, never through a shell.</summary>
public sealed class SystemBrowserLauncher : IUrlLauncher
{
    public bool Launch(Uri address)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "explorer.exe";
        }
        else if (OperatingSystem.IsMacOS())
        {
            start.FileName = "open";
        }
        else
        {
            start.FileName = "xdg-open";
        }

        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
        return process != null;
    }
}
