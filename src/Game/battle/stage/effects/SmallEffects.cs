using System.Collections;

namespace Nimbral;

/// <summary>Switches its object off a set time after it starts or is switched on.</summary>
public sealed class DestroyObject : Behaviour
{
    public float timeDes;
    bool started;

    protected override void Start()
    {
        started = true;
        StartCoroutine(Hide());
    }

    protected override void OnEnable()
    {
        // Start runs the first routine; each later enable runs its own.
        if (started) StartCoroutine(Hide());
    }

    IEnumerator Hide()
    {
        yield return new WaitForSeconds(timeDes);
        gameObject.SetActive(false);
    }
}

/// <summary>A ring that grows by a fixed step each frame up to five times its size.</summary>
public sealed class TestRotate : Behaviour
{
    protected override void Start()
    {
        transform.localScale = new Vector3(0.1f, 0.1f, 0.1f);
        transform.Rotate(0, 0, 30f);
    }

    protected override void Update()
    {
        var s = transform.localScale;
        if (s.x < 5f) transform.localScale = new Vector3(s.x + 0.1f, s.y + 0.1f, s.z + 0.1f);
    }
}

/// <summary>A placeholder of the scene layout.</summary>
public sealed class TipControl : Behaviour
{
    public int random;
}

/// <summary>A stand-alone health bar that loses health when Space is pressed.</summary>
public sealed class HeathBarControll : Behaviour
{
    public float health = 40f;
    public float damageAmount = 1f;
    public SpriteRenderer? healthBar;
    public Vector3 healthScale;

    protected override void Awake()
    {
        if (healthBar) healthScale = healthBar!.transform.localScale;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space)) TakeDamage();
    }

    public void TakeDamage()
    {
        health -= damageAmount;
        UpdateHealthBar();
    }

    public void UpdateHealthBar()
    {
        if (healthBar) healthBar!.transform.localScale = new Vector3(healthScale.x * health * 0.01f, 1f, 1f);
    }
}
