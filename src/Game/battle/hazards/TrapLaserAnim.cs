using System.Collections;

namespace Nimbral;

/// <summary>A trap laser's pulse: its thickness eases to 60 % and back, every 0.8 s, while it is on.</summary>
public partial class TrapLaserAnim : Behaviour
{
    public WaitForSeconds waitZoom = new(0.4f);

    protected override void Start() => StartCoroutine(Zoom());

    /// <summary>The pulse loop.</summary>
    public IEnumerator Zoom()
    {
        while (true)
        {
            Tween.ScaleY(gameObject, 0.6f, 0.4f);
            yield return waitZoom;
            Tween.ScaleY(gameObject, 1f, 0.4f);
            yield return waitZoom;
        }
    }
}
