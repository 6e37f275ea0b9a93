namespace Nimbral;

/// <summary>Sends its rocks drifting across the screen, one every few seconds, reusing the ten it made.</summary>
public partial class RockController : Behaviour
{
    public float moveTime = 5f;
    public GameObject[] rock = [];
    public int pooledAmount = 10;
    public List<GameObject> rocks = new();

    protected override void Start()
    {
        if (rock.Length == 0)
        {
            Debug.LogWarning("RockController: no rock templates; no rocks will fly");
            return;
        }
        for (int i = 0; i < pooledAmount; i++)
        {
            var template = rock[Random.Range(0, Math.Min(3, rock.Length))];
            if (!template) continue;
            var r = Instantiate(template);
            r.SetActive(false);
            rocks.Add(r);
        }
        InvokeRepeating(nameof(RockMove), moveTime, moveTime);
    }

    /// <summary>Switches on the first rock that is off, at the spawner; nothing when all are flying.</summary>
    public void RockMove()
    {
        foreach (var r in rocks)
        {
            if (!r || r.activeSelf) continue;
            r.transform.position = transform.position;
            r.transform.rotation = transform.rotation;
            r.SetActive(true);
            return;
        }
    }
}
