using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace SoccerCup.Engine.Tests.Support;

/// <summary>
/// Runs a test body where file permissions bind: as an ordinary user it simply runs; as root it
/// runs on a thread of its own that has given up the two capabilities which let root read and
/// write past permissions (Linux keeps capabilities per thread, so the rest of the test run keeps them).
/// </summary>
internal static class PermissionsBound
{
    private const uint CapabilityVersion3 = 0x20080522;
    private const int OverrideAccess = 1;
    private const int OverrideReadAndSearch = 2;

    /// <summary>Runs <paramref name="body"/> with permissions binding; skips the test when root here cannot give up the overrides.</summary>
    public static void Run(Action body)
    {
        if (Environment.UserName != "root")
        {
            body();
            return;
        }
        Exception? failure = null;
        bool dropped = false;
        var thread = new Thread(() =>
        {
            dropped = DropOverrides();
            if (!dropped)
            {
                return;
            }
            try
            {
                body();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        Skip.IfNot(dropped, "Root here cannot give up its file-permission override.");
        if (failure is not null)
        {
            ExceptionDispatchInfo.Capture(failure).Throw();
        }
    }

    /// <summary>Clears the override capabilities from the calling thread's effective set.</summary>
    private static bool DropOverrides()
    {
        var header = new CapabilityHeader { Version = CapabilityVersion3 };
        var data = new CapabilitySets[2];
        if (CapGet(ref header, data) != 0)
        {
            return false;
        }
        data[0].Effective &= ~((1u << OverrideAccess) | (1u << OverrideReadAndSearch));
        return CapSet(ref header, data) == 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CapabilityHeader
    {
        public uint Version;
        public int ProcessId;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CapabilitySets
    {
        public uint Effective;
        public uint Permitted;
        public uint Inheritable;
    }

    [DllImport("libc", EntryPoint = "capget", SetLastError = true)]
    private static extern int CapGet(ref CapabilityHeader header, [In, Out] CapabilitySets[] data);

    [DllImport("libc", EntryPoint = "capset", SetLastError = true)]
    private static extern int CapSet(ref CapabilityHeader header, [In] CapabilitySets[] data);
}
