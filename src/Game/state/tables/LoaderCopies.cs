namespace Nimbral;

/// <summary>The copy rule of the loaders that keep their first copy across scene loads.</summary>
internal static class LoaderCopies
{
    /// <summary>Makes <paramref name="self"/> the kept copy, or removes its object when one is already kept.</summary>
    public static bool KeepFirst<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance)
        {
            EngineObject.Destroy(self.gameObject);
            return false;
        }
        instance = self;
        EngineObject.DontDestroyOnLoad(self.gameObject);
        return true;
    }
}
