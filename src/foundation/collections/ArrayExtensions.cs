namespace DeepDrill.Foundation;

/// <summary>Small operations on arrays.</summary>
public static class ArrayExtensions
{
    public static List<T> ToList<T>(this T[] array) => [.. array];
}
