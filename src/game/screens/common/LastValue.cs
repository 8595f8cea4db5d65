namespace DeepDrill.Screens;

/// <summary>Remembers what a label shows, so that its text is built only at a change. Keep it in a mutable field.</summary>
internal struct LastValue<T>
{
    private T last;
    private bool hasValue;

    /// <summary>Stores the value, and says whether it differs from the one before.</summary>
    public bool Changed(T value)
    {
        if (hasValue && EqualityComparer<T>.Default.Equals(last, value))
            return false;

        (last, hasValue) = (value, true);
        return true;
    }
}
