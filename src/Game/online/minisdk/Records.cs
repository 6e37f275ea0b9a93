/*
 * Carries data and callback shapes for the mini-SDK: AdsManager fills an Ads object, then copies
 * its picture and address to the panel, while the delegates report clicks, closing, loading and
 * failures.
 */
namespace com.kelm.sdkminigame;

/// <summary>A cross-promotion advert.</summary>
public sealed class Ads
{
    public string? Id;
    public string? ImagePath;
    /// <summary>The address a click opens.</summary>
    public string? StoreURL;
    /// <summary>
    /// Null when the cached picture is missing or unreadable, which keeps the panel hidden.
    /// </summary>
    public Texture2D? textureAds;
    public string? Type;
}

/// <summary>A purchase report for the publisher's purchase log.</summary>
public sealed class IAPTransactionRequest
{
    public string? StoreTransactionId;
    public string? StoreName;
    public string? ProductId;
    public string? ProductName;
    public double? ProductPrice;
    public string? PurchaseTime;
    public int? ProductValue;
    public string? ApplicationID;
    public int? Quantity;
}

public delegate void OnAdsClickListener();
public delegate void OnAdsErrorListener(string message);
public delegate void OnCareListener();
public delegate void OnCareErrorListener(string message);
