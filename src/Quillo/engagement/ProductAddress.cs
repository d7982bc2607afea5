namespace Quillo.engagement;

/// <summary>Where one of the maker's products can be found: its page in the Apple store, on Google Play and on the web; empty where it has none.</summary>
public sealed record ProductAddress(string ios, string googlePlay, string web)
{
    public static readonly ProductAddress none = new("", "", "");
}
