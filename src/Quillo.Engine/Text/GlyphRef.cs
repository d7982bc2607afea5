namespace Quillo.Engine.Text;

/// <summary>A glyph of a face: which of the face's fonts holds it (0 = the face itself, then its fallbacks) and its id there.</summary>
public readonly record struct GlyphRef(int SourceIndex, int GlyphId);
