namespace Nimbral;

public partial class CoinEffControl
{
    /// <summary>Places and switches on a coin taken from the coin pool.</summary>
    public void SetInfo(Vector3 newPos)
    {
        transform.position = newPos;
        gameObject.SetActive(true);
    }
}
