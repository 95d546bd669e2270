using System.Reflection;
using Restorer.Engine.Logging;

namespace Restorer.Game.Tests.Gameplay;

/// <summary>
/// Stands in for any interface: every call is written to the log as "Interface.Method(arguments)", tasks
/// complete at once unless the test holds them, and other results are defaults.
/// </summary>
public class CallRecorder : DispatchProxy
{
    private Type _type = null!;

    public Dictionary<string, Func<Task>> Tasks { get; } = new();

    /// <summary>Results of other calls by method name, for callers that need more than a default.</summary>
    public Dictionary<string, Func<object?>> Results { get; } = new();

    public static T Create<T>(out CallRecorder recorder) where T : class
    {
        var proxy = DispatchProxy.Create<T, CallRecorder>();
        recorder = (CallRecorder)(object)proxy;
        recorder._type = typeof(T);
        return proxy;
    }

    public static T Create<T>() where T : class => Create<T>(out _);

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        if (method == null) return null;
        if (!method.IsSpecialName)
            EngineLog.Debug($"{_type.Name}.{method.Name}({string.Join(", ", args ?? Array.Empty<object?>())})");

        var type = method.ReturnType;
        if (type == typeof(Task)) return Tasks.TryGetValue(method.Name, out var task) ? task() : Task.CompletedTask;
        if (type == typeof(void)) return null;
        if (Results.TryGetValue(method.Name, out var result)) return result();
        if (type == typeof(string)) return args is [string text, ..] ? text : "";
        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }
}
