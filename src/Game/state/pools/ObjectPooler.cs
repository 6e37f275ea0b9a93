namespace Nimbral;

/// <summary>A list of copies of one template; an inactive copy is free, activating it takes it.</summary>
public sealed class ObjectPooler : Behaviour
{
    public Transform? Parent;
    public GameObject? PooledObject;
    public List<GameObject> PooledObjects = new();
    public int PoolLength = 30;
    public Type[]? componentsToAdd;

    /// <summary>Starts a new list and makes <see cref="PoolLength"/> objects.</summary>
    public void Initialize()
    {
        using var grows = PoolGrowth.Of(typeof(ObjectPooler), "Initialize");
        PooledObjects = new List<GameObject>();
        for (int i = 0; i < PoolLength; i++) CreateOne();
    }

    public void Initialize(Type[] componentsToAdd)
    {
        this.componentsToAdd = componentsToAdd;
        Initialize();
    }

    /// <summary>The first copy not active in the scene; when every copy is in use, one more is made.</summary>
    public GameObject GetPooledObject()
    {
        bool allThere = true;
        foreach (var go in PooledObjects)
        {
            if (!go) allThere = false;
            else if (!go.activeInHierarchy) return go;
        }
        // Every copy is in use: the pool grows (making up for a destroyed copy is no growth).
        using var grows = PoolGrowth.When(allThere, typeof(ObjectPooler), "GetPooledObject");
        return CreateOne();
    }

    GameObject CreateOne()
    {
        var go = PooledObject ? Instantiate(PooledObject!) : new GameObject(gameObject.name + " PooledObject");
        go.SetActive(false);
        PooledObjects.Add(go);
        if (componentsToAdd is not null)
            foreach (var t in componentsToAdd) go.AddComponent(t);
        if (Parent) go.transform.SetParent(Parent);
        return go;
    }
}
