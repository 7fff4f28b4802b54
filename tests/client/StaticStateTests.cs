/*
 * Searches the client's assembly by reflection and fails with the "Type.field" name of each static
 * that can be reassigned or that holds a listed mutable type.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvane.Client.Tests;

public class StaticStateTests
{
    /// <summary>
    /// Open generics, since IsMutable compares definitions: a List&lt;int&gt; field matches
    /// List&lt;&gt;, while an array or an IReadOnlyList passes.
    /// </summary>
    static readonly Type[] Mutable = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>)];

    // Many apps run in one process, so what changes belongs in an AppLocal.
    [Fact]
    public void The_client_has_no_mutable_static() => Assert.Empty(
        from type in typeof(GameClient).Assembly.GetTypes()
        where type.Namespace?.StartsWith("Corvane", StringComparison.Ordinal) == true
            && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where !field.IsLiteral && (!field.IsInitOnly || IsMutable(field.FieldType))
        select $"{type.Name}.{field.Name}");

    /// <summary>
    /// Any Component subclass counts, but Node only when the field is declared as exactly that
    /// type.
    /// </summary>
    static bool IsMutable(Type type) => type.IsAssignableTo(typeof(Component)) || type == typeof(Node)
        || (type.IsGenericType && Mutable.Contains(type.GetGenericTypeDefinition()));
}
