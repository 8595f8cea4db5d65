namespace DeepDrill.Foundation;

/// <summary>The suffixes for the powers of a thousand.</summary>
public static class NumberNames
{
    private static readonly string[] numNamesShort =
    [
        "K", "M", "B", "T", "Qd", "Qt", "Sxt", "Sep", "Oct", "Non",
        "Dec", "U11", "D12", "T13", "Q14", "Q15", "S16", "S17", "O18", "N19",
        "V20", "U21", "D22", "T23", "Q24", "Q25", "S26", "S27", "O28", "N29",
    ];

    /// <summary>The suffix for a number of <paramref name="len"/> digits.</summary>
    public static string GetNameShort(int len) => ((len - 1) / 3) switch
    {
        <= 0 => "",
        var thousands when thousands > numNamesShort.Length => "Uhd",
        var thousands => numNamesShort[thousands - 1],
    };
}
