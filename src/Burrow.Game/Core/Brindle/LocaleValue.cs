namespace Burrow.Game.Brindle;

/// <summary>One row of the localisation table: the text for Russian and the text for every other language.</summary>
public sealed class LocaleValue
{
    /// <summary>Shown for every language other than Russian.</summary>
    public readonly string stringEN;
    /// <summary>Shown for Russian.</summary>
    public readonly string stringRU;

    public LocaleValue(string stringEN, string stringRU)
    {
        this.stringEN = stringEN;
        this.stringRU = stringRU;
    }
}
