using com.dev.util.SecurityHelper;
using Zorv.Sdk.SecurityHelper;

namespace Nimbral;

/// <summary>Puts the game state's process-wide values back to a fresh process: new masks first, then the hub.</summary>
internal static class StateStatics
{
    public static void Reset()
    {
        MaskedInt<SecuredInt>.NewRun();
        MaskedFloat<SecuredFloat>.NewRun();
        MaskedLong<SecuredLong>.NewRun();
        MaskedDouble<SecuredDouble>.NewRun();
        MaskedInt<SecuredIntOld>.NewRun();
        MaskedFloat<SecuredFloatOld>.NewRun();
        MaskedLong<SecuredLongOld>.NewRun();
        MaskedDouble<SecuredDoubleOld>.NewRun();
        Constants.SetInitialValues();
        Wallet.ResetStatics();
        ParaSocial.ResetStatics();
        ProfileManager.ResetStatics();
        ProfileManagerOld.ResetStatics();
        HudText.instance = null;
    }
}
