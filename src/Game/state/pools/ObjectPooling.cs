namespace Nimbral;

/// <summary>
/// A stack pool of battle objects. The reset action prepares an object taken from the stack; the one-time-init
/// action is called with null whenever the pool must make an object, and is expected to make one and Store it.
/// </summary>
public sealed class ObjectPooling<T> where T : class
{
#pragma warning disable IDE1006 // the pool's long-standing field names
    readonly Stack<T> m_objectStack;
    readonly Action<T>? m_resetAction;
    readonly Action<T?>? m_onetimeInitAction;
#pragma warning restore IDE1006

    public ObjectPooling(int initialBufferSize, Action<T>? ResetAction = null, Action<T?>? OnetimeInitAction = null)
    {
        // The capacity only sizes the stack; no object is made here.
        m_objectStack = new Stack<T>(Math.Max(0, initialBufferSize));
        m_resetAction = ResetAction;
        m_onetimeInitAction = OnetimeInitAction;
    }

    public int Count => m_objectStack.Count;

    /// <summary>Makes <paramref name="initialBufferSize"/> objects through the one-time-init action.</summary>
    public void InitBuffer(int initialBufferSize)
    {
        if (m_onetimeInitAction is null) return;
        using var grows = PoolGrowth.Of(typeof(ObjectPooling<T>), "InitBuffer");
        for (int i = 0; i < initialBufferSize; i++) m_onetimeInitAction(null);
    }

    /// <summary>An object from the stack (reset), a newly made one (not reset), or none.</summary>
    public T? New()
    {
        if (m_objectStack.Count == 0)
        {
            if (m_onetimeInitAction is null) return null;
            // Every object made is out (the battle's pooled objects come back, none is destroyed): the pool grows.
            using var grows = PoolGrowth.Of(typeof(ObjectPooling<T>), "New");
            m_onetimeInitAction(null);
            return m_objectStack.Count > 0 ? m_objectStack.Pop() : null;
        }
        var t = m_objectStack.Pop();
        m_resetAction?.Invoke(t);
        return t;
    }

    /// <summary>Pushes without any check: an object stored twice is handed out twice.</summary>
    public void Store(T obj)
    {
        using var grows = PoolGrowth.When(m_objectStack.Count == m_objectStack.Capacity, typeof(ObjectPooling<T>), "Store");
        m_objectStack.Push(obj);
    }
}
