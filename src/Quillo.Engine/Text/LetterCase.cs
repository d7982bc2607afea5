namespace Quillo.Engine.Text;

/// <summary>How letters are transformed. Upper and lower case win over small capitals when nested.</summary>
public enum LetterCase
{
    AsWritten,
    SmallCaps,
    Lower,
    Upper,
}
