using Zorv.Sdk.SecurityHelper;

namespace Zorv.Sdk;

/// <summary>
/// One saved value: owns the preference entry whose key is the encrypted tag and whose text is the encrypted
/// value. The value is kept in memory, so reading never touches the store; creation loads it, or writes the
/// default at once when the entry is missing, and a Set of a different value writes at once.
/// </summary>
public abstract class BaseProfileDataType<T> : ProfileEntry<T>
{
    protected string encryptedTag;
    protected DataEncryption dataEncryption;

    protected BaseProfileDataType(string tag, DataEncryption dataEncryption) : base(tag)
    {
        this.dataEncryption = dataEncryption;
        encryptedTag = dataEncryption.Encrypt(tag) ?? "";
    }

    /// <summary>The current value.</summary>
    public T data => Current;

    public static implicit operator T(BaseProfileDataType<T> entry) => entry.data;

    /// <summary>Stores a value that differs from the current one; an equal value writes nothing.</summary>
    public virtual void Set(T value)
    {
        if (Differs(value)) Save(value);
    }

    protected virtual void Load(T defaultValue) => Current = LoadFromStore(defaultValue);

    protected virtual void Save(T value)
    {
        Current = value;
        SaveToStore(value);
    }

    protected virtual void InitData(T defaultValue)
    {
        HoldDefault(defaultValue);
        if (IsHasValue()) Load(defaultValue);
        else Save(defaultValue);
    }

    protected virtual T LoadFromStore(T defaultValue) => ReadStored(defaultValue);
    protected virtual void SaveToStore(T value) => WriteStored(value);

    /// <summary>Whether the store holds this entry's key.</summary>
    public bool IsHasValue() => Stored();

    private protected override DataEncryption Encryption => dataEncryption;
    private protected override string Key => encryptedTag;
}
