namespace Quillo.Engine.Storage;

/// <summary>
/// The encrypting layer's passphrase and salt. They are a setting: the environment variables
/// <see cref="PassphraseVariable"/> and <see cref="SaltVariable"/> override the fixed defaults.
/// Never logged: <see cref="ToString"/> shows no part of them.
/// </summary>
public sealed class PreferencesKeyMaterial
{
    public const string PassphraseVariable = "QUILLO_PREFERENCES_PASSPHRASE";

    public const string SaltVariable = "QUILLO_PREFERENCES_SALT";

    private const string DefaultPassphrase = "quillo-desktop-preferences-7c1e4f92";

    private const string DefaultSalt = "quillo-salt-3b8d";

    public PreferencesKeyMaterial(string passphrase, string salt)
    {
        ArgumentException.ThrowIfNullOrEmpty(passphrase);
        ArgumentException.ThrowIfNullOrEmpty(salt);
        Passphrase = passphrase;
        Salt = salt;
    }

    public static PreferencesKeyMaterial Default { get; } = new(DefaultPassphrase, DefaultSalt);

    internal string Passphrase { get; }

    internal string Salt { get; }

    /// <summary>The key material the environment sets, each part falling back to its default.</summary>
    public static PreferencesKeyMaterial FromEnvironment()
    {
        var passphrase = Environment.GetEnvironmentVariable(PassphraseVariable);
        var salt = Environment.GetEnvironmentVariable(SaltVariable);
        return new PreferencesKeyMaterial(
            string.IsNullOrEmpty(passphrase) ? DefaultPassphrase : passphrase,
            string.IsNullOrEmpty(salt) ? DefaultSalt : salt);
    }

    public override string ToString() => "PreferencesKeyMaterial(hidden)";
}
