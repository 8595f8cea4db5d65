using System.Collections;
using System.Reflection;
using DeepDrill.UIToolkit;

namespace DeepDrill.Tests;

/// <summary>A count, kind by kind, of all that the game holds on to: objects, subscribers and entries of collections.</summary>
internal sealed class Census
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] onePerProject =
        [typeof(Scene), typeof(LocalServices), typeof(EncDec), typeof(IUIPanel), typeof(Game)];

    private static readonly Dictionary<Type, FieldInfo[]> referenceFields = [];

    private readonly Dictionary<string, int> counts = [];

    public Census()
    {
        // The cache of rasterised pictures fills with whatever is drawn, and keeps a budget of its own.
        var statics = onePerProject.SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.Name.Contains('<', StringComparison.Ordinal))
            .Where(type => type.Name != "RasterCache")
            .SelectMany(type => type.GetFields(Declared | BindingFlags.Static));
        Walk(statics.Select(field => field.GetValue(null)));
        Bytes = GC.GetTotalMemory(forceFullCollection: true);
    }

    public int SceneObjects { get; } = Scene.AllObjects().Count();

    public int Subscribers { get; private set; }

    public int Objects { get; private set; }

    /// <summary>The managed heap of the whole process.</summary>
    public long Bytes { get; }

    /// <summary>The kinds that there are more of in each census than in the one before.</summary>
    public static List<string> Growing(IReadOnlyList<Census> series) =>
    [
        .. series[^1].counts.Keys
            .Select(kind => (Kind: kind, Counts: series.Select(census => census.counts.GetValueOrDefault(kind)).ToList()))
            .Where(row => row.Counts.Zip(row.Counts.Skip(1)).All(pair => pair.First < pair.Second))
            .Select(row => $"{row.Kind}: {string.Join(", ", row.Counts)}"),
    ];

    public override string ToString() =>
        $"{SceneObjects} scene objects, {Subscribers} subscribers, {Objects} objects, a heap of {Bytes >> 10} KiB";

    private static FieldInfo[] FieldsOf(Type? type) => type is null ? [] : referenceFields.GetValueOrDefault(type)
        ?? (referenceFields[type] =
        [
            .. type.GetFields(Declared | BindingFlags.Instance)
                .Where(field => field.FieldType is { IsPrimitive: false, IsEnum: false }),
            .. FieldsOf(type.BaseType),
        ]);

    private void Walk(IEnumerable<object?> roots)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (var open = new Stack<object?>(roots); open.TryPop(out var next);)
        {
            // The host leads to the harness and its log.
            if (next is null or EngineHost or string or MemberInfo or Pointer or Task || !seen.Add(next))
                continue;
            foreach (var held in Visit(next))
                open.Push(held);
        }
    }

    /// <summary>Counts the object, and gives those that it holds.</summary>
    private IEnumerable<object?> Visit(object item)
    {
        var type = item.GetType();
        if (item is Delegate callbacks)
        {
            var all = callbacks.GetInvocationList();
            Subscribers += all.Length;
            Array.ForEach(all, callback => Add($"subscriber {callback.Method.DeclaringType}.{callback.Method.Name}", 1));
            return all.Select(callback => callback.Target);
        }

        if (!type.IsValueType)
        {
            Objects++;
            Add(type.ToString(), 1);
        }

        // These keep what they need to be drawn from the first time that they are, which in a pool can be any time.
        if (item is Label or Layout)
            return [];
        if (item is Array array)
            return type.GetElementType()!.IsPrimitive ? [] : array.Cast<object?>();
        if (item is ICollection collection)
            Add($"entries of {type}", collection.Count);
        return FieldsOf(type).Select(field => field.GetValue(item));
    }

    private void Add(string kind, int count) => counts[kind] = counts.GetValueOrDefault(kind) + count;
}
