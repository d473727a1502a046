using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Vantaro.Headless;

/// <summary>
/// Runs code against a fresh copy of the game's assemblies, so that every static starts clean, as in a new process.
/// Plain values that the code captures or returns cross over as they are; the game's own records are copied.
/// </summary>
public sealed class Sandbox : AssemblyLoadContext
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The physics and window libraries keep statics of their own, so each boot gets its own copy of them too.
    private static readonly string[] PrivateAssemblies = ["Vantaro", "Quorvel", "Aether", "MonoGame"];

    // Never collectible: the runtime hands stale pooled arrays of an unloaded context's types to the next context's twins
    // (seen as ArrayTypeMismatchException inside Enumerable.ToArray), and keeping each copy is also faster than unloading it.
    private Sandbox()
        : base(isCollectible: false)
    {
    }

    /// <summary>Writes to captured variables stay inside; return what you need, or add it to a captured list of plain values.</summary>
    public static void Run(Action action) => Invoke(action.Method, action.Target, []);

    /// <inheritdoc cref="Run(Action)"/>
    public static T Run<T>(Func<T> function) => (T)Invoke(function.Method, function.Target, [])!;

    /// <summary>An instance method without a target runs on a new instance, which is disposed afterwards.</summary>
    public static object? Invoke(MethodInfo method, object? target, object?[] arguments)
    {
        var sandbox = new Sandbox();
        var type = Translate(method.ReflectedType!, sandbox);
        var twin = (MethodInfo)type.Module.ResolveMethod(method.MetadataToken)!;
        var instance = method.IsStatic || target is not null ? Transplant(target, sandbox, []) : Activator.CreateInstance(type);
        using var owned = target is null ? instance as IDisposable : null;

        var inside = arguments.Select(argument => Transplant(argument, sandbox, [])).ToArray();
        var result = twin.Invoke(instance, BindingFlags.DoNotWrapExceptions, binder: null, inside, culture: null);
        if (result is Task task)
        {
            task.GetAwaiter().GetResult();
            return null;
        }

        return Transplant(result, GetLoadContext(typeof(Sandbox).Assembly)!, []);
    }

    protected override Assembly? Load(AssemblyName name) =>
        IsPrivate(name) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location) : null;

    private static bool IsPrivate(AssemblyName name) =>
        PrivateAssemblies.Any(prefix => name.Name!.StartsWith(prefix, StringComparison.Ordinal));

    private static Type Translate(Type type, AssemblyLoadContext to) => type switch
    {
        { IsArray: true } => Translate(type.GetElementType()!, to).MakeArrayType(),
        { IsConstructedGenericType: true } => Translate(type.GetGenericTypeDefinition(), to)
            .MakeGenericType([.. type.GenericTypeArguments.Select(argument => Translate(argument, to))]),
        _ when IsPrivate(type.Assembly.GetName()) => to.LoadFromAssemblyName(type.Assembly.GetName()).ManifestModule.ResolveType(type.MetadataToken),
        _ => type,
    };

    private static object? Transplant(object? value, AssemblyLoadContext to, List<(object From, object To)> copied)
    {
        if (value is null)
        {
            return null;
        }

        var type = Translate(value.GetType(), to);
        if (value is Delegate call && Translate(call.Method.DeclaringType!, to) is var owner && owner != call.Method.DeclaringType)
        {
            return ((MethodInfo)owner.Module.ResolveMethod(call.Method.MetadataToken)!).CreateDelegate(type, Transplant(call.Target, to, copied));
        }

        if (type == value.GetType())
        {
            return value;
        }

        if (copied.Find(pair => ReferenceEquals(pair.From, value)).To is { } known)
        {
            return known;
        }

        if (value is Array items)
        {
            var array = Array.CreateInstanceFromArrayType(type, items.Length);
            for (var i = 0; i < items.Length; i++)
            {
                array.SetValue(Transplant(items.GetValue(i), to, copied), i);
            }

            return array;
        }

        var copy = RuntimeHelpers.GetUninitializedObject(type);
        copied.Add((value, copy));
        for (Type? from = value.GetType(), into = type; from is not null && into is not null; (from, into) = (from.BaseType, into.BaseType))
        {
            foreach (var field in from.GetFields(OwnFields))
            {
                into.GetField(field.Name, OwnFields)!.SetValue(copy, Transplant(field.GetValue(value), to, copied));
            }
        }

        return copy;
    }
}
