namespace Quillmoor.Shell;

/// <summary>The preferences store these numbers, and the text files list their translations in this order.</summary>
public enum Language
{
    English,
    Spanish,
    FR,
    DE,
    ITA,
    CHI,
    JP,
    RU,
    PTBR,
}
