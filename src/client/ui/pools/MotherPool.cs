/*
 * Routes each request for a view, or for a view's size, to the pool that serves it. Pools are
 * keyed by component type, and a second map leads from a data type to its component type; requests
 * by data pass through ConvertDataType first. OnCreated publishes the registry and fills both
 * maps, so requests must come after it. A failed lookup is logged and gives null or a zero size.
 */
using System.Collections.Immutable;

namespace Corvane.Client.UI;

/// <summary>The scene's registry of pools: the source of every card and list row.</summary>
public sealed class MotherPool : Component
{
    static readonly AppLocal<MotherPool?> instance = new();

    /// <summary>
    /// The assembly is scanned once, not for each scene. A concrete pool needs a public
    /// parameterless constructor, because OnCreated makes it by reflection.
    /// </summary>
    static readonly ImmutableArray<Type> PoolTypes =
        [.. typeof(MotherPool).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IObjectPool)))];

    readonly OrderedDictionary<Type, IObjectPool> pools = [];
    readonly Dictionary<Type, Type> dataTypeMap = [];

    /// <summary>Null only between scenes and in a scene without pools.</summary>
    public static MotherPool Instance => instance.Value!;

    /// <summary>An active view for the data, still showing what it showed last; null, and logged, for unknown data.</summary>
    public IPooledObject? GetObject(object data) => ConvertDataType(data) is { } type ? FindPool(type)?.GetObject() : null;

    public PooledObject<T> GetObject<T>() where T : CVComponent => (PooledObject<T>)FindPool(typeof(T))?.GetObject()!;

    public Vector2 GetDimensions(object data, Vector2 containerSize)
    {
        if (ConvertDataType(data) is not { } type)
            return Vector2.Zero;
        if (pools.TryGetValue(type, out var pool))
            return pool.GetDimensions(data, containerSize);

        Log.Error("No pool found for type " + data.GetType().Name);
        return Vector2.Zero;
    }

    public Vector2 GetDimensions<T>(object? data, Vector2 containerSize) where T : CVComponent =>
        FindPool(typeof(T))?.GetDimensions(data, containerSize) ?? Vector2.Zero;

    public Type? ConvertDataType(object data)
    {
        // Cards skip the map because one data type has two views, chosen by kind. This test also
        // accepts subclasses of ProtoCard, while the map below matches the exact runtime type
        // only.
        if (data is ProtoCard card)
            return card.kind.SpecialItem ? typeof(SpecialCard) : typeof(CorvaneCard);
        if (dataTypeMap.TryGetValue(data.GetType(), out var type))
            return type;

        Log.Error("No component type found for data type " + data.GetType().Name);
        return null;
    }

    /// <summary>The game's own pools are added when the registry is created.</summary>
    public void AddPool(IObjectPool pool)
    {
        // Add throws on a repeated key, so a component type has one pool and a data type one
        // component.
        pools.Add(pool.GetComponentType(), pool);
        if (pool.DataType is { } dataType)
            dataTypeMap.Add(dataType, pool.GetComponentType());
    }

    protected override void OnCreated()
    {
        // Must precede the loop: ObjectPool reads Instance.Node in a field initializer, as the
        // parent for its copies.
        instance.Value = this;
        foreach (var type in PoolTypes)
            AddPool((IObjectPool)Activator.CreateInstance(type)!);

        Commands.Register("pool_stat", "prints out some stats on the current pools.", "", _ => LogStats());
    }

    protected override void OnDestroyed() => instance.Value = null;

    IObjectPool? FindPool(Type componentType)
    {
        if (!pools.TryGetValue(componentType, out var pool))
            Log.Error("No pool found for component type " + componentType.Name);
        return pool;
    }

    void LogStats()
    {
        var stats = pools.Values.Select(pool => pool.DebugStats()).ToList();
        // Both sums are taken before the line is added, so the total doesn't count itself: 5 and 3
        // created give 8.
        stats.Add(new("TOTAL", stats.Sum(line => line.created), stats.Sum(line => line.inUse)));
        Log.Error(string.Concat(stats.Select(line => $"{line.name} ----- Created: {line.created} Using: {line.inUse}\n")));
    }
}
