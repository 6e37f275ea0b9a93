namespace Nimbral.Engine;

public enum LoadSceneMode { Single, Additive }

/// <summary>A loaded scene: a name and the root objects created while it was built.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex) { this.name = name; this.buildIndex = buildIndex; }

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }

    public GameObject[] GetRootGameObjects() =>
        Runtime.Current.objects.Where(o => o.sceneRef == this && o.transform.parent is null && !o.isTemplate).ToArray();

    public int rootCount => GetRootGameObjects().Length;

    /// <summary>Creates a root object in this scene (scene builders use it).</summary>
    public GameObject Create(string objectName)
    {
        using (Runtime.Current.BuildScope()) return new GameObject(objectName, this);
    }

    /// <summary>Creates an object under a parent in this scene.</summary>
    public GameObject Create(string objectName, Transform parent)
    {
        using (Runtime.Current.BuildScope())
        {
            var go = new GameObject(objectName, this);
            go.transform.SetParent(parent, false);
            return go;
        }
    }

    public override string ToString() => name;
}

/// <summary>The progress of an asynchronous scene load.</summary>
public class AsyncOperation : YieldInstruction
{
    internal float progressValue;
    internal bool doneFlag;

    /// <summary>0 to 0.9 while loading, 1 once the scene is in.</summary>
    public float progress => progressValue;
    public bool isDone => doneFlag;
    /// <summary>While false the load holds at 0.9.</summary>
    public bool allowSceneActivation { get; set; } = true;
    public int priority { get; set; }
    public event Action<AsyncOperation>? completed;
    internal void Complete() { progressValue = 1f; doneFlag = true; completed?.Invoke(this); }
}
