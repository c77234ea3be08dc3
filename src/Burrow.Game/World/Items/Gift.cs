using System.Collections;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>A courtship gift: it stays however far away it lies while a wife can still be won.</summary>
public class Gift : Item
{
    protected override IEnumerator UnspawnRadiusRecalc()
    {
        var wait = new WaitSeconds(UnspawnCheckInterval); // one wait for every check: items lie around for long
        while (true)
        {
            yield return wait;
            var family = Managers.family != null ? Managers.family : null;
            if (family != null && family.CanHaveWife) continue;
            if (IsBeyondUnspawnRadius())
            {
                DroppedLifetimeOver();
                yield break;
            }
        }
    }
}
