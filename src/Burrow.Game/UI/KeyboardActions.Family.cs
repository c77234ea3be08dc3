using Burrow.Engine;

namespace Burrow.Game;

// The family's keys press the family's buttons, as a click would (only while a button is shown). 3 presses
// the make-child window's confirm button while that window is open, else the button that opens it.
public partial class KeyboardActions
{
    public Key getWifeKey = Key.Alpha1;
    public Key giveGiftKey = Key.Alpha2;
    public Key makeChildKey = Key.Alpha3;
    public Key giveFoodKey = Key.Alpha4;
    public Key summonWifeKey = Key.Alpha5;
    public Key summonChildKey = Key.Alpha6;
    public Key makeEatKey = Key.Alpha7;
    public Key makeDrinkKey = Key.Alpha8;
    public Key makeRuinKey = Key.Alpha9;
    public Key unsummonKey = Key.Alpha0;
    public Key summonFamilyKey = Key.H;

    private void FamilyKeys()
    {
        if (Input.GetKeyDown(getWifeKey)) Press<GetWifeButton>();
        if (Input.GetKeyDown(giveGiftKey)) Press<GiveGiftButton>();
        if (Input.GetKeyDown(makeChildKey) && !Press<GetChildButton>()) Press<OpenChildWindowButton>();
        if (Input.GetKeyDown(giveFoodKey)) Press<MakeChildEatButton>();
        if (Input.GetKeyDown(summonWifeKey)) Press<SummonWifeButton>();
        if (Input.GetKeyDown(summonChildKey)) Press<SummonChildButton>();
        if (Input.GetKeyDown(makeEatKey)) Press<FamilyEatButton>();
        if (Input.GetKeyDown(makeDrinkKey)) Press<FamilyDrinkButton>();
        if (Input.GetKeyDown(makeRuinKey)) Press<FamilyRuinButton>();
        if (Input.GetKeyDown(unsummonKey)) Press<UnsummonButton>();
        if (Input.GetKeyDown(summonFamilyKey)) Press<SummonFamilyButton>();
    }
}
