using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>
/// Compiles the game's code on a background thread, so that the first visit to a screen does not spend its frame
/// compiling what the screen runs. Compiled code belongs to the process, so this happens once however many apps run.
/// </summary>
public static class CodeWarmup
{
    static int started;

    /// <summary>Starts compiling the engine and <paramref name="content"/>, the first time only.</summary>
    public static void Start(Assembly content)
    {
        if (Interlocked.Exchange(ref started, 1) == 0)
            Task.Factory.StartNew(() => Prepare([typeof(App).Assembly, content]), TaskCreationOptions.LongRunning)
                .ContinueWith(
                    // Whatever stops the compiling early is left to be compiled when it first runs, as without this.
                    static failed => _ = failed.Exception,
                    CancellationToken.None,
                    TaskContinuationOptions.OnlyOnFaulted,
                    TaskScheduler.Default);
    }

    static void Prepare(IEnumerable<Assembly> assemblies)
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;

        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.Public | BindingFlags.NonPublic;
        var types = assemblies.Distinct().SelectMany(Types).Where(type => !type.ContainsGenericParameters).ToList();

        // Generic collections of structs get code of their own, which no method of ours compiles ahead, so those
        // that fields hold are compiled too.
        var collections = types.SelectMany(type => type.GetFields(declared))
            .Select(field => field.FieldType)
            .Where(type => type.IsConstructedGenericType && !type.ContainsGenericParameters
                && type.GenericTypeArguments.Any(argument => argument.IsValueType))
            .Distinct();
        foreach (var type in types.Concat(collections))
        {
            var instantiation = type.IsConstructedGenericType
                ? Array.ConvertAll(type.GenericTypeArguments, argument => argument.TypeHandle)
                : null;
            foreach (var method in type.GetMethods(declared).Concat<MethodBase>(type.GetConstructors(declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters
                    || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0)
                    continue;

                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                }
                catch (Exception error) when (error is not OutOfMemoryException)
                {
                    // A method that cannot be compiled ahead is compiled when it first runs, as it would have been.
                }
            }
        }
    }

    static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }
}
