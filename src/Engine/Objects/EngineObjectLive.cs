namespace Nimbral.Engine;

public static class EngineObjectLive
{
    /// <summary>
    /// The object while it lives, a null reference once it is destroyed: put it in front of ?. and ?? (which test the
    /// reference only), as in <c>GameManager.Instance.Live()?.NotiPool</c>.
    /// </summary>
    public static T? Live<T>(this T? obj) where T : EngineObject => obj is not null && !obj.destroyed ? obj : null;
}
