using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Window.Tests;

/// <summary>
/// Opens raylib's sound device for a test: the machine's own when it has one, else, on Linux, ALSA's null device,
/// which takes the mixed sound and drops it (named in a configuration file of our own, as a virtual display stands in
/// for a screen). False, with the reason, when neither opens.
/// </summary>
internal static partial class VirtualSoundDevice
{
    private const string NullDeviceConfig = "pcm.!default { type null }\nctl.!default { type hw card 0 }\n";

    public static bool Open(out string? reason)
    {
        reason = null;
        if (TryInit()) return true;
        if (!OperatingSystem.IsLinux())
        {
            reason = "no sound device";
            return false;
        }
        var config = Path.Combine(Path.GetTempPath(), "window-tests-null-sound.conf");
        File.WriteAllText(config, NullDeviceConfig);
        Environment.SetEnvironmentVariable("ALSA_CONFIG_PATH", config);
        // .NET keeps its own copy of the environment; ALSA reads the C library's
        if (setenv("ALSA_CONFIG_PATH", config, 1) != 0) throw new InvalidOperationException("setenv ALSA_CONFIG_PATH failed");
        if (TryInit()) return true;
        reason = "no sound device, and ALSA's null device did not open either";
        return false;
    }

    private static bool TryInit()
    {
        RL.InitAudioDevice();
        return RL.IsAudioDeviceReady();
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
