namespace Quillo.engagement.desktop;

/// <summary>One button's place in a popup: its left edge and top from the panel's top left corner, and its width.</summary>
public readonly record struct ModalPopupButtonSlot(float left, float top, float width);
