using Zorv.Sdk.SecurityHelper;

namespace Zorv.Sdk;

/// <summary>A saved flag, stored as "True" or "False".</summary>
public class BoolProfileData : BaseProfileDataType<bool>
{
    public BoolProfileData(string tag, bool defaultValue, DataEncryption dataEncryption) : base(tag, dataEncryption) => InitData(defaultValue);
    private protected override ValueText<bool> Text => ValueTexts.Bool;
}

/// <summary>A saved text; an entry that cannot be read reads as absent, not as its default.</summary>
public class StringProfileData : BaseProfileDataType<string?>
{
    public StringProfileData(string tag, string? defaultValue, DataEncryption dataEncryption) : base(tag, dataEncryption) => InitData(defaultValue);
    protected override string? LoadFromStore(string? defaultValue) => ReadStoredText();
    private protected override ValueText<string?> Text => ValueTexts.String;
}

/// <summary>A saved date and time.</summary>
public class DateTimeProfileData : BaseProfileDataType<DateTime>
{
    public DateTimeProfileData(string tag, DateTime defaultValue, DataEncryption dataEncryption) : base(tag, dataEncryption) => InitData(defaultValue);
    private protected override ValueText<DateTime> Text => ValueTexts.DateTime;
}

/// <summary>A saved 2D vector, stored as x "," y.</summary>
public class Vector2ProfileData : BaseProfileDataType<Vector2>
{
    public Vector2ProfileData(string tag, Vector2 defaultValue, DataEncryption dataEncryption) : base(tag, dataEncryption) => InitData(defaultValue);
    private protected override ValueText<Vector2> Text => ValueTexts.Vector2;
}

/// <summary>A saved 3D vector, stored as x "," y "," z.</summary>
public class Vector3ProfileData : BaseProfileDataType<Vector3>
{
    public Vector3ProfileData(string tag, Vector3 defaultValue, DataEncryption dataEncryption) : base(tag, dataEncryption) => InitData(defaultValue);
    private protected override ValueText<Vector3> Text => ValueTexts.Vector3;
}

/// <summary>A saved 4D vector, stored as x "," y "," z "," w.</summary>
public class Vector4ProfileData : BaseProfileDataType<System.Numerics.Vector4>
{
    public Vector4ProfileData(string tag, System.Numerics.Vector4 defaultValue, DataEncryption dataEncryption) : base(tag, dataEncryption) => InitData(defaultValue);
    private protected override ValueText<System.Numerics.Vector4> Text => ValueTexts.Vector4;
}

/// <summary>A saved rotation, stored as x "," y "," z "," w.</summary>
public class QuaternionProfileData : BaseProfileDataType<Quaternion>
{
    public QuaternionProfileData(string tag, Quaternion defaultValue, DataEncryption dataEncryption) : base(tag, dataEncryption) => InitData(defaultValue);
    private protected override ValueText<Quaternion> Text => ValueTexts.Quaternion;
}

/// <summary>A saved rectangle, stored as x "," y "," width "," height.</summary>
public class RectProfileData : BaseProfileDataType<Rect>
{
    public RectProfileData(string tag, Rect defaultValue, DataEncryption dataEncryption) : base(tag, dataEncryption) => InitData(defaultValue);
    private protected override ValueText<Rect> Text => ValueTexts.Rect;
}
