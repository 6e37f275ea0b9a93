using Zorv.Sdk.SecurityHelper;

namespace Zorv.Sdk;

/// <summary>
/// What every saved value does, whichever family it belongs to: keeps the value in memory (masked for the
/// number kinds), reads the stored entry when created, and writes the entry on save.
/// </summary>
public abstract class ProfileEntry<T>
{
    readonly string tag;
    IMaskedNumber<T>? cell;
    T plainValue = default!;

    private protected ProfileEntry(string tag) => this.tag = tag;

    private protected abstract DataEncryption Encryption { get; }
    private protected abstract string Key { get; }
    private protected abstract ValueText<T> Text { get; }

    /// <summary>The masked number that holds the value; none for the kinds held plain.</summary>
    private protected virtual IMaskedNumber<T>? NewCell(T value) => null;

    private protected T Current
    {
        get => cell is null ? plainValue : cell.Value;
        set { if (cell is null) plainValue = value; else cell.Value = value; }
    }

    public override string ToString() => Text.Format(Current);

    private protected bool Differs(T value) => Text.Differs(value, Current);

    /// <summary>The first step of creation: the value holds the default before the store is looked at.</summary>
    private protected void HoldDefault(T defaultValue)
    {
        cell = NewCell(defaultValue);
        plainValue = defaultValue;
    }

    private protected bool Stored() => EntryStore.Has(Encryption, Key);
    private protected T ReadStored(T defaultValue) => EntryStore.Read(Encryption, Key, tag, defaultValue, Text);
    private protected string? ReadStoredText() => EntryStore.ReadPlain(Encryption, Key, tag);
    private protected void WriteStored(T value) => EntryStore.Write(Encryption, Key, value, Text);
}
