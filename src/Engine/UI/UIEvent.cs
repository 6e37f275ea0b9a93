namespace Nimbral.Engine;

/// <summary>A list of callbacks fired by a widget (click, value change); a failing listener is logged and the rest still run.</summary>
public class UIEvent
{
    readonly List<Action> listeners = new();

    /// <summary>Adds a callback; pass a lambda to call a method with arguments.</summary>
    public void AddListener(Action call) { if (call is not null) listeners.Add(call); }
    public void RemoveListener(Action call) => listeners.Remove(call);
    public void RemoveAllListeners() => listeners.Clear();
    public int GetListenerCount() => listeners.Count;

    /// <summary>Calls every listener in the order added.</summary>
    public void Invoke()
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Debug.LogError("UI listener failed: " + e); }
        }
    }
}

/// <summary>A list of callbacks that receive a value.</summary>
public class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> call) { if (call is not null) listeners.Add(call); }
    public void RemoveListener(Action<T> call) => listeners.Remove(call);
    public void RemoveAllListeners() => listeners.Clear();
    public int GetListenerCount() => listeners.Count;

    /// <summary>Calls every listener with the value, in the order added.</summary>
    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Debug.LogError("UI listener failed: " + e); }
        }
    }
}
