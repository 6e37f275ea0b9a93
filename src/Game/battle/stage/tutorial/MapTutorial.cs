/*
 * Scrolls a backdrop downwards while Constants.isMoveMap is set, and speeds it up once when firing
 * or tutorial step 6 calls for it.
 */
namespace Nimbral;

/// <summary>A background piece that slides a fixed step a frame (even while time stands still) and wraps.</summary>
public sealed partial class MapTutorial : Behaviour
{
    public float speed;
    public float posRespawn;
    public float posSpawn;
    public bool isDouble;
    public Vector3 posSpeed;
    public Vector3 posRespawnX;

    protected override void Awake()
    {
        posSpeed = new Vector3(0f, -speed, 0f);
        posRespawnX = new Vector3(0f, posSpawn, 0f);
        isDouble = false;
    }

    protected override void Update()
    {
        var tr = transform;
        if (Constants.isMoveMap)
        {
            if (tr.position.y > posRespawn) tr.position += posSpeed;
            // Tests the position just moved, so the wrap happens in the same frame; any overshoot
            // is dropped.
            if (tr.position.y <= posRespawn) tr.position = posRespawnX;
        }
        if (isDouble) return;
        var tm = TutorialManager.instance;
        if (Constants.isFire || (Constants.currentLevel.Value == 1 && tm && tm!.step == 6))
        {
            // posSpeed is a copy made from speed, so both must change together; isDouble keeps the
            // factor from compounding each frame.
            speed *= 2.5f;
            posSpeed = new Vector3(0f, -speed, 0f);
            isDouble = true;
        }
    }
}
