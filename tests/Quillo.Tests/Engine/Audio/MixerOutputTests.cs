using Quillo.TestChild;
using Quillo.Tests.Engine.Storage;

namespace Quillo.Tests.Engine.Audio;

/// <summary>
/// An effect played through the audio manager reaches the mixer: a child process (the sound device is
/// one per process) opens OpenAL Soft with its wave-file driver, which writes the mix to a WAV file.
/// </summary>
public class MixerOutputTests
{
    [Fact]
    public async Task PlayedEffectReachesTheMixerAndASwitchedOffOneDoesNot()
    {
        // Both children write here, under names that contain "on" or "off", so they can run at the
        // same time without sharing a file.
        using var dir = new TemporaryDirectory();

        var results = await Task.WhenAll(Task.Run(() => Record(dir, "on")), Task.Run(() => Record(dir, "off")));

        var (onExit, on) = results[0];
        var (offExit, off) = results[1];
        Assert.All(new[] { onExit, offExit }, exit => Assert.True(exit == 0, exit == EffectPlayer.NoDeviceExitCode ? "the wave driver did not open" : $"the child exited with {exit}"));
        // Even the switched-off run plays a silent clip, so an empty mix means a failed recording,
        // not silence.
        Assert.True(on.Length > 0 && off.Length > 0, "nothing was mixed");
        Assert.True(Peak(on) > 0.02f, $"the mix is silent (peak {Peak(on)})");
        Assert.True(Peak(off) < 1e-4f, $"a switched-off effect was heard (peak {Peak(off)})");
    }

    [Fact]
    public async Task WithoutADeviceEverythingPlaysSilentlyAndTheLogSaysSoOnce()
    {
        // The unknown driver name leaves OpenAL Soft nothing to open, and the null drops any
        // inherited configuration file.
        var environment = new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "no-such-driver", ["ALSOFT_CONF"] = null };
        using var child = ChildProcess.Start(environment, EffectPlayer.Mode, "on");
        // Reading errors starts before standard output is awaited, so neither pipe can fill up and
        // stall the child.
        var errors = child.StandardError.ReadToEndAsync();
        await child.StandardOutput.ReadToEndAsync();
        await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(EffectPlayer.NoDeviceExitCode, child.ExitCode);
        // The child plays three sounds, yet exactly one line may report the missing device.
        Assert.Single((await errors).Split('\n'), line => line.Contains("no audio device", StringComparison.Ordinal));
    }

    private static float Peak(float[] samples) => samples.Length == 0 ? 0 : samples.Max(Math.Abs);

    private static (int ExitCode, float[] Samples) Record(TemporaryDirectory dir, string effects)
    {
        var wave = dir.File($"mix-{effects}.wav");
        var config = dir.File($"alsoft-{effects}.conf");
        File.WriteAllText(config, $"[general]\ndrivers = wave\n\n[wave]\nfile = {wave}\n");
        // ALSOFT_DRIVERS would override the drivers line in the configuration file, so an
        // inherited value is removed.
        var environment = new Dictionary<string, string?> { ["ALSOFT_CONF"] = config, ["ALSOFT_DRIVERS"] = null };

        using var child = ChildProcess.Start(environment, EffectPlayer.Mode, effects);
        // The empty handler discards the error output; reading it in the background keeps that
        // pipe from blocking the child during the read below.
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        child.StandardOutput.ReadToEnd();
        if (!child.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            child.Kill(entireProcessTree: true);
            // An exit code of -1 makes the caller's exit check fail with that number.
            return (-1, []);
        }
        // A missing wave file becomes an empty array, which the caller reports as nothing mixed.
        return (child.ExitCode, File.Exists(wave) ? WaveFile.ReadSamples(File.ReadAllBytes(wave)) : []);
    }
}
