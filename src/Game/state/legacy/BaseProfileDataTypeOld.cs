using Zorv.Sdk;
using Zorv.Sdk.SecurityHelper;

namespace Nimbral;

#pragma warning disable IDE1006 // the legacy operations keep their lower-case names

/// <summary>
/// A saved value of the legacy profile. It has no encryption of its own: it uses the legacy manager's at
/// every step, so that encryption must exist before the first legacy entry is created.
/// </summary>
public abstract class BaseProfileDataTypeOld<T> : ProfileEntry<T>
{
    protected string encryptedTag;

    protected BaseProfileDataTypeOld(string tag) : base(tag) => encryptedTag = ProfileManagerOld.DataEncryption.Encrypt(tag) ?? "";

    /// <summary>The current value.</summary>
    public T Data => Current;

    public static implicit operator T(BaseProfileDataTypeOld<T> entry) => entry.Data;

    public virtual void setValue(T value)
    {
        if (Differs(value)) save(value);
    }

    protected virtual void load(T defaultValue) => Current = getFromStore(defaultValue);

    protected virtual void save(T value)
    {
        Current = value;
        saveToStore(value);
    }

    protected virtual void initData(T defaultValue)
    {
        HoldDefault(defaultValue);
        if (isHasValue()) load(defaultValue);
        else save(defaultValue);
    }

    protected virtual T getFromStore(T defaultValue) => ReadStored(defaultValue);
    protected virtual void saveToStore(T value) => WriteStored(value);

    public bool isHasValue() => Stored();

    private protected override DataEncryption Encryption => ProfileManagerOld.DataEncryption;
    private protected override string Key => encryptedTag;
}
