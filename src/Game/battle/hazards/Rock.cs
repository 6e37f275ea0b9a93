namespace Nimbral;

/// <summary>A drifting decoration rock: first flight from a screen side, later ones from its spawner; gone after 10 s.</summary>
public partial class Rock : Behaviour
{
    /// <summary>1 drifts in from the left, 0 from the right.</summary>
    public int random;

    protected override void Start()
    {
        random = Random.Range(0, 2);
        transform.position = new Vector3(random == 1 ? -3.5f : 3.5f, Random.Range(-3f, 3.4f), 0f);
    }

    protected override void OnEnable() => Invoke(nameof(DestroyObject), 10f);

    protected override void OnDisable() => CancelInvoke();

    /// <summary>Hides the rock.</summary>
    public void DestroyObject() => gameObject.SetActive(false);

    protected override void Update()
    {
        if (Constants.isGamePaused) return;
        transform.position += new Vector3(random == 1 ? 0.02f : -0.02f, -0.01f, 0f);
    }
}
