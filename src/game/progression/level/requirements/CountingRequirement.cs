namespace DeepDrill.Progression;

/// <summary>What every level requirement does: it follows one count of the game until the count meets a target.</summary>
public abstract class CountingRequirement(BigInteger target) : PlayerLevel.IPlayerLevelRequirment
{
    private string? progressString;

    public abstract string Description { get; }

    public string ProgressString => progressString ??= $"{Format(Current)}/{Format(target)}";

    public bool IsDone => Current >= target;

    /// <summary>What the count still lacks; not above 0 once it is done.</summary>
    public BigInteger Remaining => target - Current;

    /// <summary>Moved only through <see cref="CountTo"/>, so that it never shows more than the target.</summary>
    protected BigInteger Current
    {
        get;
        private set
        {
            if (field != value)
                progressString = null;
            field = value;
        }
    }

    protected bool isLinked { get; private set; }

    public virtual void Begin()
    {
        Reset();
        Link();
    }

    public void Reset()
    {
        Unlink();
        Current = 0;
    }

    public virtual void Update()
    {
    }

    // A count that can be read off the game has nothing of its own to save.
    public virtual string GetSaveString() => "placeholder";

    public virtual bool LoadFromSaveString(string saveString, string debugKey) => true;

    /// <summary>Reads a count in plain digits, and logs under the name of <typeparamref name="TKind"/> when it can't.</summary>
    protected static int? ParseCount<TKind>(string text, string debugKey) =>
        Fields.TryInteger(text, out int count)
            ? count
            : ParseError<TKind, int?>(debugKey, $"Cannot parse Int {text}");

    /// <summary>Reads a sum of money: digits with an optional exponent, such as 5e6.</summary>
    protected static BigInteger? ParseMoney<TKind>(string text, string debugKey) =>
        BigInteger.TryParse(text, NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var money)
            ? money
            : ParseError<TKind, BigInteger?>(debugKey, $"Cannot parse Bint {text}");

    /// <summary>Logs why a requirement string was refused, and gives the null that its parser returns.</summary>
    protected static TResult? ParseError<TKind, TResult>(string debugKey, string reason)
    {
        Log.Error($"ERROR! {debugKey} Failed to parse {typeof(TKind).Name}. {reason}");
        return default;
    }

    protected virtual string Format(BigInteger value) => Fields.Write(value);

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    /// <summary>
    /// Moves the count, also to a start or a restored count that already meets the target. At the target it stops for good,
    /// so that a met requirement stays met.
    /// </summary>
    protected void CountTo(BigInteger count)
    {
        Current = BigInteger.Min(count, target);
        if (IsDone)
            Unlink();
    }

    private void Link()
    {
        isLinked = true;
        Subscribe();
    }

    private void Unlink()
    {
        if (!isLinked)
            return;
        isLinked = false;
        Unsubscribe();
    }
}
