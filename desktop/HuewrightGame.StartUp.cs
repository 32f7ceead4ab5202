using System.Diagnostics;
using System.Globalization;

namespace Huewright.Desktop;

/// <summary>The first frame: it decodes only the art it shows; the rest is decoded behind it.</summary>
internal partial class HuewrightGame
{
    private bool _firstFrameShown;

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_firstFrameShown)
            return;
        _firstFrameShown = true;
        _world.Log.Detail("First frame drawn " + SinceProcessStart());
        _textures?.PrefetchRest();
    }

    private static string SinceProcessStart()
    {
        try
        {
            using var process = Process.GetCurrentProcess();
            double ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
            return ms.ToString("0", CultureInfo.InvariantCulture) + " ms after the process started";
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return "(the process's start time is not known)";
        }
    }
}
