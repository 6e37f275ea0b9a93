/*
 * Prepares the player's plane for a battle and drives it frame by frame. Awake publishes the
 * shared instance and builds the wait objects; Start then copies the chosen plane's stats from
 * Constants, picks its skin and starts the delayed sound. Update first moves the plane up into its
 * fighting position, then lets it fire, and after a win can carry it further up. Touches go to
 * HandleTouch while the game is neither paused nor won. Other classes reach the plane through
 * instance and read or change its public fields, such as energy and speedAttack, directly.
 */
using System.Collections;

namespace Nimbral;

/// <summary>
/// The player's plane: its state, its start from the game state and the order of its duties each frame.
/// Touch movement, damage, pick-ups and firing live in the other parts of this class.
/// </summary>
public partial class MyPlaneController : Behaviour
{
    public static MyPlaneController? instance;

    public AudioSource? myaudio;
    public GameObject? soundStart;
    public AudioClip? getCoin, getItem;
    public bool fireRocket;
    public Boundary boundary = new();
    public GameObject? myCamera;
    public GameObject? saveMePanel;
    public GameObject?[] planeSkeleton = new GameObject?[12];
    public Transform[] fireBullet = [], fireBullet2 = [], fireBullet3 = [], fireBullet4 = [], fireBullet5 = [], fireBullet6 = [],
        fireBullet7 = [], fireBullet8 = [], fireBullet9 = [], fireBullet10 = [], fireBullet11 = [], fireBullet12 = [];
    public Transform? fireRocketPos, fireRocketPos2;
    public bool isMoveEnd;
    public bool isSupport6Att;
    public GameObject? shield;
    public GameObject? shieldBar, heathbBar;
    public GameObject? laser;
    public GameObject?[] laser9 = [];
    public Text? textHealth;
    public GameObject? effectHPLost;
    public GameObject? buttonIndicatorRight, buttonIndicatorLeft;
    /// <summary>
    /// With follow-the-finger control the plane aims this far from the touch point, so half a unit
    /// above the finger.
    /// </summary>
    public Vector3 offset = new(0, 0.5f, 0);
    /// <summary>
    /// Velocity that SmoothDamp carries from one frame to the next through MoveTowards; clearing it
    /// in the middle of a move restarts the easing from rest.
    /// </summary>
    public Vector3 vec;
    public Vector3 touchPos;
    public float nextFire;
    public float fireRate = 0.12f;
    public float subFireRate = 0.18f;
    public float speedAttack;
    public float offsetLevel = 0.01f;
    public float nextFireRocket;
    public float rocketRate = 0.7f;
    public string dan = "Dan1";
    public int level;
    public bool isFirstMove;
    public int att, def;
    public float speed;
    public float energy;
    public int numberMissile;
    public Text? txtTotalEnergy;
    public float totalEnergy;
    public float totalShield;
    public float mount;
    public bool onStayDmg;
    public bool isFire;
    public GameObject? crackView;
    public bool isShowCrack;
    public Image? healthBarImage, shieldBarImage;
    public Vector3 posNoti;
    /// <summary>
    /// Filled by TwoLevelAnimCharacter when a skin wakes, which works only once Awake has set
    /// instance.
    /// </summary>
    public CircleCollider2D? colliderPlayer;
    public Vector3 posScaleBullet31, posScaleBullet32;
    public Vector3 posFirstMove;
    public WaitForSeconds waitReturnRocket = null!, waitReturnShield = null!, waitReturnLaser = null!, waitReturnSpeed = null!,
        waitStayDmg = null!, waitDestroyAll = null!;
    public float indexDmg;
    public float hp1_2;
    public int valueX2Gold = 1;
    public Vector3 startPos = new(0, -7, 1);
    public Vector3 previousPos;
    public bool shouldMove;

    protected override void Awake()
    {
        instance = this;
        numberMissile = ItemTables.Missile(Constants.levelMissile.Value).number;
        waitReturnRocket = new WaitForSeconds(10f);
        waitReturnShield = new WaitForSeconds(ItemTables.Shield(Constants.levelShield.Value).duration);
        waitReturnLaser = new WaitForSeconds(20f);
        waitReturnSpeed = new WaitForSeconds(15f);
        waitStayDmg = new WaitForSeconds(0.2f);
        waitDestroyAll = new WaitForSeconds(1f);
    }

    /// <summary>
    /// Runs at each activation, while Start clears the flag only once, so a plane switched off with
    /// the flag set comes back with it cleared.
    /// </summary>
    protected override void OnEnable() => onStayDmg = false;

    protected override void OnDisable() => EndPickUpsCutShort();

    protected override void Start()
    {
        valueX2Gold = Constants.GetX2Gold() == 1 ? 2 : 1;
        onStayDmg = false;
        isSupport6Att = false;
        Constants.isMoveMap = true;
        isShowCrack = true;
        // Must come before the level lookup below: on level 1 it sets currentPlane to 1, and
        // GetLevelPlane has to be asked for that plane.
        CheckCurrentPlane();
        isFire = false;
        isMoveEnd = false;
        dan = "Dan1";
        att = Constants.attackPlane.Value;
        def = Constants.defendPlane.Value;
        speed = Constants.speedAttPlane.Value;
        // Level 1 ignores the plane's own energy and starts with 100000, so hp1_2 becomes 50000
        // there.
        float hp = IsLevelOne ? 100000f : Constants.energyPlane.Value;
        energy = totalEnergy = hp;
        if (txtTotalEnergy) txtTotalEnergy!.text = totalEnergy.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The cast drops the fraction, so 250.9 is shown as 250.
        if (textHealth) textHealth!.text = ((int)energy).ToString(System.Globalization.CultureInfo.InvariantCulture);
        hp1_2 = totalEnergy * 0.5f;
        offset = new Vector3(0, 0.5f, 0);
        if (!myaudio) myaudio = GetComponent<AudioSource>();
        level = Constants.GetLevelPlane(Constants.currentPlane.Value - 1);
        CheckBullet();
        if (heathbBar && !healthBarImage) healthBarImage = heathbBar!.GetComponent<Image>();
        if (shieldBar && !shieldBarImage) shieldBarImage = shieldBar!.GetComponent<Image>();
        if (shieldBarImage) shieldBarImage!.fillAmount = 0f;
        // Level 1 gives 0 and each further level adds 0.016, so level 5 gives 0.064.
        offsetLevel = (level - 1) * 0.016f;
        posScaleBullet31 = new Vector3(0.6f, 0.6f, 1);
        posScaleBullet32 = new Vector3(-0.6f, 0.6f, 1);
        posFirstMove = new Vector3(0, 0.04f, 0);
        startPos = new Vector3(0, -7, 1);
        StartCoroutine(WaitFew());
        indexDmg = IndexDmgOf(Constants.currentLevel.Value);
    }

    static bool IsLevelOne => Constants.currentLevel.Value == 1;

    /// <summary>Extra HP lost per hit in a level's band (level 1 and unknown levels: none).</summary>
    public static float IndexDmgOf(int currentLevel) => currentLevel switch
    {
        >= 2 and <= 10 => 0f,
        >= 11 and <= 20 => 5f,
        >= 21 and <= 30 => 10f,
        >= 31 and <= 50 => 15f,
        >= 51 and <= 60 => 20f,
        _ => 0f,
    };

    /// <summary>Shows the chosen plane's skin (plane 1 on level 1).</summary>
    public void CheckCurrentPlane()
    {
        if (IsLevelOne) Constants.currentPlane.Value = 1;
        // Planes are numbered from 1 and skins from 0, so plane 3 shows planeSkeleton[2]; a number
        // outside the array hides every skin.
        int shown = Constants.currentPlane.Value - 1;
        for (int i = 0; i < planeSkeleton.Length; i++)
            if (planeSkeleton[i]) planeSkeleton[i]!.SetActive(i == shown);
    }

    public IEnumerator WaitFew()
    {
        yield return new WaitForSeconds(1f);
        soundStart.Live()?.SetActive(true);
    }

    protected override void Update()
    {
        // A tutorial pause stops the whole frame, including the entry flight and the energy check;
        // the pause test below covers only rockets and touch.
        if (Constants.isTutorialPause) return;
        if (!Constants.isGamePaused && !Constants.won)
        {
            FireRocket();
            // Touches are ignored while a UI element is selected, and only the first finger
            // steers.
            if (EventSystem.current.currentSelectedGameObject == null && Input.touchCount > 0) HandleTouch(Input.GetTouch(0));
        }
        if (!isFirstMove)
        {
            // The step is 0.04 per frame, not per second: from y = -7 the plane passes -2.5 after
            // 113 frames.
            transform.position += posFirstMove;
            if (transform.position.y >= -2.5f)
            {
                // On level 1 the end of the entry flight leaves isFire false, so Fire stays off
                // until something else sets the flag.
                if (!IsLevelOne) isFire = true;
                isFirstMove = true;
            }
        }
        else if (!Constants.won && isFire) Fire();
        if (Constants.won && isMoveEnd) transform.position += new Vector3(0, 0.1f, 0);
        // Energy is tested here each frame, so code that lowers it can leave the call to Die to
        // this line.
        if (energy <= 0f) Die();
    }
}
