namespace Quillo.Engine.Text;

/// <summary>A font asset as the markup names it: a regular face and a bold face.</summary>
public sealed class FontAsset
{
    public FontAsset(string name, FontFace regular, FontFace bold)
    {
        Name = name;
        Regular = regular;
        Bold = bold;
    }

    public string Name { get; }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public FontFace Face(bool bold) => bold ? Bold : Regular;
}
