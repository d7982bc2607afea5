namespace Quillo.Engine.Storage;

/// <summary>The type a preference was stored with; reading it as another type yields the caller's default.</summary>
internal enum PreferenceKind : byte
{
    String = 1,
    Int = 2,
    Float = 3,
}
