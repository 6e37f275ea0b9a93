namespace Nimbral;

/// <summary>The floating score over a destroyed target: it rises and hides after 0.8 s.</summary>
public sealed class ShowScoreText : Behaviour
{
    public int _score;
    public TextMesh? scoreText;
    public Vector3 newPos;
    WaitForSeconds waitToDie = null!;
    bool placed;

    protected override void Awake()
    {
        waitToDie = new WaitForSeconds(0.8f);
        // A copy made switched off wakes on its first SetInfo; keep the place it was given.
        if (!placed) newPos = transform.position;
    }

    /// <summary>How far the text rises in its life, and the room it keeps under the HUD's strip.</summary>
    const float RISE_IN_LIFE = 0.5f, STRIP_GAP = 0.25f;

    public void SetInfo(int newScore, Vector3 newPosition)
    {
        _score = newScore;
        // A target destroyed up under the HUD's strip shows its score just below it, where it can be read.
        var highest = PlayArea.CameraY + PlayArea.Top - STRIP_GAP - RISE_IN_LIFE;
        newPos = newPosition.y > highest ? new Vector3(newPosition.x, highest, newPosition.z) : newPosition;
        placed = true;
        gameObject.SetActive(true);
    }

    // Targets are worth a handful of fixed scores: the text of each is made once.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<int, string> texts = new();
    static string TextOf(int score) => texts.GetOrAdd(score, static s => s.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void OnEnable()
    {
        if (scoreText) scoreText!.text = TextOf(_score);
        transform.position = newPos;
        Rise();
        After(waitToDie.seconds, static b => ((ShowScoreText)b).Life());
    }

    // The end of its life, a wait after it shows (kept by the engine without a routine object).
    void Life()
    {
        StopTweens();
        gameObject.SetActive(false);
    }

    // A one-second rise of half a unit; the life routine hides it before the rise ends.
    void Rise() => Tween.MoveY(gameObject, transform.position.y + 0.5f, 1f);

    void StopTweens() => Tween.Stop(gameObject);

    protected override void OnDisable()
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.scoreAddedPool?.Store(this);
    }
}
