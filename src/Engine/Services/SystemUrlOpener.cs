using System.Diagnostics;

namespace SoccerCup.Engine;

/// <summary>
/// Starts the platform's opener (xdg-open, open, or the Windows shell handler) with the address
/// as one argument, never through a shell: with shell execute on Unix the string itself could be
/// run as a program.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(string absoluteUri)
    {
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows())
        {
            info = new ProcessStartInfo("rundll32.exe") { UseShellExecute = false };
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (OperatingSystem.IsMacOS())
        {
            info = new ProcessStartInfo("open") { UseShellExecute = false };
        }
        else
        {
            info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        }
        info.ArgumentList.Add(absoluteUri);
        info.RedirectStandardOutput = false;
        info.RedirectStandardError = false;
        try
        {
            using var p = Process.Start(info);
            return p is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }
}
