namespace Nimbral;

/// <summary>A plane model's level looks on the upgrade screen; its three animators always move together.</summary>
public sealed class UpgradeAnimDisplay : Behaviour
{
    public Animator? mainAnimation, support1Animation, support2Animation;

    static int Level => UIUpgradeControl.instance ? UIUpgradeControl.instance!.currentLevel : 1;

    IEnumerable<Animator> All()
    {
        foreach (var a in new[] { mainAnimation, support1Animation, support2Animation })
            if (a) yield return a!;
    }

    /// <summary>The look of the screen's level: one look per two levels, nothing past level 8.</summary>
    public static string? LookFor(int level) => level switch
    {
        <= 2 => "1-1",
        <= 4 => "2-2",
        <= 6 => "3-3",
        <= 8 => "4-4",
        _ => null,
    };

    public void SetAnim()
    {
        var look = LookFor(Level);
        if (look is null) return;
        foreach (var a in All()) a.Play(look);
    }

    public void ShowUpgradeAnim()
    {
        int l = Level;
        bool back = l != 3 && l != 5 && l != 7;
        foreach (var a in All()) a.SetBool("isReturn", back);
        Upgarde();
    }

    public void Upgarde()
    {
        foreach (var a in All()) a.SetTrigger("upgrade");
    }
}
