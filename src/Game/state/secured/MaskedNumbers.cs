namespace Zorv.Sdk.SecurityHelper;

// The four masked kinds, generic over the class that owns the mask: every closed type keeps a mask of its
// own, so the current family and its legacy twin draw independent masks from the same code.

/// <summary>A masked number seen through its value, for holders that keep any of the kinds.</summary>
internal interface IMaskedNumber<T>
{
    T Value { get; set; }
}

/// <summary>A 32-bit integer kept in memory XOR-masked with a per-run mask of its class.</summary>
public abstract class MaskedInt<TOwner> : IMaskedNumber<int> where TOwner : MaskedInt<TOwner>
{
    /// <summary>The class mask, drawn on first use and again for each new run.</summary>
    internal static int XOR_KEY = MaskDraw.Next();
    internal int internalValue;

    private protected MaskedInt() { }

    public int Value { get => internalValue ^ XOR_KEY; set => internalValue = value ^ XOR_KEY; }

    public static implicit operator int(MaskedInt<TOwner> number) => number.Value;
    public static implicit operator string(MaskedInt<TOwner> number) => number.ToString();
    public override string ToString() => NumberText.Int(Value);

    internal static void NewRun() => XOR_KEY = MaskDraw.Next();
}

/// <summary>A single float whose bits are kept XOR-masked with a per-run mask of its class.</summary>
public abstract class MaskedFloat<TOwner> : IMaskedNumber<float> where TOwner : MaskedFloat<TOwner>
{
    internal static int XOR_KEY = MaskDraw.Next();
    internal int internalValue;

    private protected MaskedFloat() { }

    public float Value
    {
        get => TypeConverter.IntToFloat(internalValue ^ XOR_KEY);
        set => internalValue = TypeConverter.FloatToInt(value) ^ XOR_KEY;
    }

    public static implicit operator float(MaskedFloat<TOwner> number) => number.Value;
    public static implicit operator string(MaskedFloat<TOwner> number) => number.ToString();
    public override string ToString() => NumberText.Float(Value);

    internal static void NewRun() => XOR_KEY = MaskDraw.Next();
}

/// <summary>A 64-bit integer kept XOR-masked; the mask is a sign-extended 32-bit draw.</summary>
public abstract class MaskedLong<TOwner> : IMaskedNumber<long> where TOwner : MaskedLong<TOwner>
{
    internal static long XOR_KEY = MaskDraw.Next();
    internal long internalValue;

    private protected MaskedLong() { }

    public long Value { get => internalValue ^ XOR_KEY; set => internalValue = value ^ XOR_KEY; }

    public static implicit operator long(MaskedLong<TOwner> number) => number.Value;
    public static implicit operator string(MaskedLong<TOwner> number) => number.ToString();
    public override string ToString() => NumberText.Long(Value);

    internal static void NewRun() => XOR_KEY = MaskDraw.Next();
}

/// <summary>A double whose bits are kept XOR-masked; the mask is a sign-extended 32-bit draw.</summary>
public abstract class MaskedDouble<TOwner> : IMaskedNumber<double> where TOwner : MaskedDouble<TOwner>
{
    internal static long XOR_KEY = MaskDraw.Next();
    internal long internalValue;

    private protected MaskedDouble() { }

    public double Value
    {
        get => TypeConverter.LongToDouble(internalValue ^ XOR_KEY);
        set => internalValue = TypeConverter.DoubleToLong(value) ^ XOR_KEY;
    }

    public static implicit operator double(MaskedDouble<TOwner> number) => number.Value;
    public static implicit operator string(MaskedDouble<TOwner> number) => number.ToString();
    public override string ToString() => NumberText.Double(Value);

    internal static void NewRun() => XOR_KEY = MaskDraw.Next();
}
