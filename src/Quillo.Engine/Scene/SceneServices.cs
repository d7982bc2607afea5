using Quillo.Engine.Audio;
using Quillo.Engine.Hosting;
using Quillo.Engine.Resources;
using Quillo.Engine.Storage;

namespace Quillo.Engine.Scene;

/// <summary>
/// The platform services a scene's components reach: set up by the host before the game's components
/// are created. Each scene has its own, so a test's fresh scene never sees another's data.
/// </summary>
public sealed class SceneServices
{
    /// <summary>The plain preferences store.</summary>
    public IPreferences Preferences { get; set; } = new MemoryPreferences();

    /// <summary>The encrypting layer over <see cref="Preferences"/>.</summary>
    public IPreferences EncryptedPreferences { get; set; } = new MemoryPreferences();

    public IPlatform Platform { get; set; } = new HeadlessPlatform();

    /// <summary>The folder the game may write its own files to, beside the preferences; none keeps them in memory for the run.</summary>
    public string? DataFolder { get; set; }

    /// <summary>The folder the player's pictures and recordings are saved in; none saves nothing.</summary>
    public string? PicturesFolder { get; set; }

    /// <summary>Analytics are turned off for this run (from the command line), whatever the player's setting says.</summary>
    public bool AnalyticsTurnedOff { get; set; }

    /// <summary>The wall clock, replaceable so that a test can fix the date and time.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Templates and text files by resource path.</summary>
    public ResourceRegistry Resources { get; set; } = new();

    /// <summary>Key presses, delivered by the scene's update.</summary>
    public KeyboardInput Keyboard { get; } = new();

    /// <summary>The sounds the scene's audio sources started.</summary>
    public SoundLog Sounds { get; } = new();
}
