namespace Zorv.Sdk.SecurityHelper;

/// <summary>A masked 32-bit integer; built without a value it reads as its class mask until set.</summary>
public sealed class SecuredInt : MaskedInt<SecuredInt>
{
    public SecuredInt() { }
    public SecuredInt(int value) => Value = value;
}

/// <summary>A masked single float.</summary>
public sealed class SecuredFloat : MaskedFloat<SecuredFloat>
{
    public SecuredFloat() { }
    public SecuredFloat(float value) => Value = value;
}

/// <summary>A masked 64-bit integer.</summary>
public sealed class SecuredLong : MaskedLong<SecuredLong>
{
    public SecuredLong() { }
    public SecuredLong(long value) => Value = value;
}

/// <summary>A masked double.</summary>
public sealed class SecuredDouble : MaskedDouble<SecuredDouble>
{
    public SecuredDouble() { }
    public SecuredDouble(double value) => Value = value;
}
