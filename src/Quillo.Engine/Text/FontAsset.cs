namespace Quillo.Engine.Text;

/// <summary>
/// A font asset as the markup names it: a regular face and a bold face, each read and parsed the first
/// time it is used, since a frame uses only a few of the faces the game ships.
/// </summary>
public sealed class FontAsset
{
    private readonly Lazy<FontFace> regular;
    private readonly Lazy<FontFace> bold;

    public FontAsset(string name, Func<FontFace> regular, Func<FontFace> bold)
    {
        Name = name;
        this.regular = new Lazy<FontFace>(regular, LazyThreadSafetyMode.ExecutionAndPublication);
        this.bold = new Lazy<FontFace>(bold, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    public FontFace Regular => regular.Value;

    public FontFace Bold => bold.Value;

    public FontFace Face(bool bold) => bold ? Bold : Regular;
}
