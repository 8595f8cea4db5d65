using System.Diagnostics.CodeAnalysis;

namespace DeepDrill.Progression;

/// <summary>An owned plugin card, which multiplies up to three rates of the mine it is attached to.</summary>
[SuppressMessage("Design", "CA1036", Justification = "The order is for lists; two cards that sort alike are still two cards.")]
public sealed class MinePlugin(int uid, MinePluginData data) : IComparer<MinePlugin>, IComparable<MinePlugin>, IDisposable
{
    /// <summary>The mine it is attached to, which sets and clears this.</summary>
    public Mine? currentMine;

    private int level = 1;

    public delegate void DelVoid();

    public event DelVoid? OnLevelUpdate;

    /// <summary>Unique among the owned plugins and never 0, which a mine saves for "no plugin".</summary>
    public int UId => uid;

    public MinePluginData Data => data;

    public int Level
    {
        get => level;
        set => SetLevel(value);
    }

    public bool CanLevelUp => level < data.LevelMax;

    public float Multiplier => data.MultiplierPerLevel * level;

    public float MiningRateMultilpier => data.HasMiningRateBoost ? Multiplier : 0;

    public float CargoSpeedMultilpier => data.HasCargoSpeedBoost ? Multiplier : 0;

    public float CargoAmountMultilpier => data.HasCargoAmountBoost ? Multiplier : 0;

    private (int, int, int) SortKey => (data.Rarity, level, -data.DataSortingScore);

    /// <summary>Ignores a level below 0 or above the definition's highest.</summary>
    public void SetLevel(int value)
    {
        if (value < 0 || value > data.LevelMax)
            return;
        level = value;
        OnLevelUpdate?.Invoke();
    }

    /// <summary>Orders by rising rarity, then by rising level, then by falling sorting score.</summary>
    public int Compare(MinePlugin? x, MinePlugin? y) => Nullable.Compare(x?.SortKey, y?.SortKey);

    public int CompareTo(MinePlugin? other) => Compare(this, other);

    public void Dispose()
    {
        currentMine = null;
        OnLevelUpdate = null;
    }
}
