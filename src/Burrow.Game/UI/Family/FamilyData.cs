namespace Burrow.Game;

/// <summary>The data-load wait on the family manager, whose child record is replaced when the save is applied.</summary>
internal static class FamilyData
{
    public static void WhenLoaded(FamilyManager family, Action setup)
    {
        if (family.isLoadingEnd)
        {
            setup();
            return;
        }
        void Once()
        {
            family.DataLoadEvent -= Once;
            setup();
        }
        family.DataLoadEvent += Once;
    }
}
