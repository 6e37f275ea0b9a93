namespace Nimbral;

/// <summary>The avatar fetch as the info panel's sign-in routine asks for it.</summary>
public partial class SocialController
{
    public void GetAvatarSocial(string id) { }
}
