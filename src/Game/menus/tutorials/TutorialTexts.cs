/*
 * Holds the guide's lines as instance fields of the controller, which the rows in TutorialSteps
 * read through it when a step runs. The number ending each name is one more than its row and label
 * index: strTutBox3 belongs to row 2 and goes into label 2. Inserting a step therefore shifts both
 * the labels and this numbering.
 */
namespace Nimbral;

// What the guide says at each step ("\n" breaks the line).
public sealed partial class TutorialController
{
    public string strTutFirst1 = "Greetings CAPTAIN!\nIt is my honor to give you initial instructions to get you read for battle.";
    public string strTutFirst2 = "Select the TUTORIAL stage.\nYou'll get to learn the basic control here.";
    public string strTutFirst3 = "Press FIGHT to start!";
    public string strTutBox1 = "Congratulations on finishing tutorial!\nYou've been given a CHEST.\nLet's open it up to see what you got.";
    /// <summary>
    /// The card counts here and in strTutBox4 are plain text, so they have to be edited by hand if
    /// the chests' contents change.
    /// </summary>
    public string strTutBox2 = "Click Open to unlock your COMMON CHEST.\nA common chest will give you 3~5 SPACECRAFT CARDS.\nUse these cards to unlock or upgrade spacecrafts.";
    public string strTutBox3 = "Congratulations! You've received rare spacecraft cards.\nClick Accept to move these cards to your inventory!";
    public string strTutBox4 = "ELITE CHEST are even more valuable.\nThey contain 20~25 spacecraft cards.";
    public string strTutBox5 = "Congratulations!\nYou've received more valuable spacecraft cards.";
    public string strTutBox6 = "Let's get back to the real BATTLE!";
    public string strTutUpgradeItem1 = "Now let's try UPGRADING your boosters.\nIt's very important to keep all of your arsenal maxed out.";
    public string strTutUpgradeItem2 = "Let's try upgrading your MISSILE booster first!";
    public string strTutUpgradeItem3 = "Click here to upgrade your missiles.\nThe higher the upgrade level is, the more damage it inflicts on enemies.";
    public string strTutUpgradeItem4 = "Awesome! Time to continue your battle.";
    public string strTutUpgradeItem5 = "Click FIGHT to move on to the next level.\nGood luck!";
    public string strTutUpgradePlane1 = "It's time to UPGRADE your spacecraft";
    /// <summary>
    /// The spacecraft and the level are fixed words, not taken from the player's progress.
    /// </summary>
    public string strTutUpgradePlane2 = "Upgrading costs gold.\nThe more you upgrade, the more powerful your spacecraft becomes.\nClick here to upgrade YEALLOW STONE to level 2";
    public string strTutUpgradePlane3 = "Let's get back to battle!";
    public string strTutUpgradePlane4 = "Whenever enemies become too difficult, don't forget to upgrade.";
    /// <summary>
    /// Written by a row that shows no panel; the next row passes no text, so this stays in label 4.
    /// </summary>
    public string strTutUpgradePlane5 = "Let's FIGHT!";
}
