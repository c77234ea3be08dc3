using Burrow.Engine;

namespace Burrow.Game;

// The family's keys, standing in for the family buttons until they are on screen: each sets its button's
// flag only while that button would show (its player predicate holds).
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
        if (Input.GetKeyDown(getWifeKey) && PlayerHas<PlayerWifeKeeper>(w => w.IsCanGetWife())) Brindle.Input.isGetWifePressed = true;
        if (Input.GetKeyDown(giveGiftKey) && PlayerHas<PlayerWifeKeeper>(w => w.CanGiveGift())) Brindle.Input.isGiveGiftPressed = true;
        if (Input.GetKeyDown(makeChildKey) && PlayerHas<PlayerChildKeeper>(c => c.CanMakeChild())) Brindle.Input.isMakeChildPressed = true;
        if (Input.GetKeyDown(giveFoodKey) && PlayerHas<PlayerChildKeeper>(c => c.CanGiveFood())) Brindle.Input.isGiveFoodPressed = true;
        if (Input.GetKeyDown(summonWifeKey) && PlayerHas<PlayerFamilyController>(f => f.CanSummonWife())) Brindle.Input.isSummonWifePressed = true;
        if (Input.GetKeyDown(summonChildKey) && PlayerHas<PlayerFamilyController>(f => f.CanSummonChild())) Brindle.Input.isSummonChildPressed = true;
        if (Input.GetKeyDown(makeEatKey) && PlayerHas<PlayerFamilyController>(f => f.CanMakeEat())) Brindle.Input.isMakeEatPressed = true;
        if (Input.GetKeyDown(makeDrinkKey) && PlayerHas<PlayerFamilyController>(f => f.CanMakeDrink())) Brindle.Input.isMakeDrinkPressed = true;
        if (Input.GetKeyDown(makeRuinKey) && PlayerHas<PlayerFamilyController>(f => f.CanMakeRuin())) Brindle.Input.isMakeRuinPressed = true;
        if (Input.GetKeyDown(unsummonKey) && PlayerHas<PlayerFamilyController>(f => f.CanUnsummon())) Brindle.Input.isUnsummonPressed = true;
        if (Input.GetKeyDown(summonFamilyKey) && PlayerHas<PlayerWifeKeeper>(w => w.CanSummonFamilyInHole())) Brindle.Input.isSummonFamilyPressed = true;
    }
}
