using System.Collections;
using System.Numerics;
using Burrow.Engine;

namespace Burrow.Game;

/// <summary>An item that can be eaten, and stored in a food heap for points.</summary>
public class Food : Item
{
    public float healthPerEat;
    public float satietyPerEat;
    public int m_storagePoints = 1;
    public bool isStopped;

    public float HealthPerEat => healthPerEat;
    public float SatietyPerEat => satietyPerEat;

    /// <summary>Points one piece adds to a food heap; the squirrel and mousetrap statues boost corn and cheese.</summary>
    public int StoragePoints
    {
        get
        {
            var holes = Managers.holes != null ? Managers.holes : null;
            if (holes == null) return m_storagePoints;
            if (m_type == ItemType.Corn && holes.IsStatueBuilt(ConstructionType.Forest_Squirel_Statue))
                return m_storagePoints + holes.squirrel_CornBoost;
            if (m_type == ItemType.Cheese && holes.IsStatueBuilt(ConstructionType.House_Mousetrap_Statue))
                return m_storagePoints + holes.mousetrap_CheeseBoost;
            return m_storagePoints;
        }
    }

    public override void OnRespawn()
    {
        isStopped = true;
        base.OnRespawn();
    }

    /// <summary>
    /// The eating routine, for the eater to start on its own component: the food shrinks over
    /// <paramref name="eatTime"/> seconds of physics steps and then leaves play.
    /// </summary>
    public IEnumerator Eating(float eatTime, Action? endAction, Action? middleAction)
    {
        SetRenderer(true);
        isStopped = false;
        float steps = eatTime / Time.FixedDeltaTime;
        float decrement = Transform.LocalScale.X / steps;
        int middle = (int)(steps * 0.5f);
        for (float counter = 0; counter < steps;)
        {
            Transform.LocalScale -= new Vector3(decrement);
            counter += 1f;
            if (counter == middle && middleAction != null) middleAction();
            yield return WaitFixedStep.Instance;
            if (isStopped) yield break;
        }
        if (endAction != null) endAction();
        SetRenderer(false);
        isDropped = false;
        Transform.SetParent(startParent, true);
        SetCollider(false);
        if (startScale != 0f) Transform.LocalScale = new Vector3(startScale);
        SelfDestroy();
    }

    /// <summary>Puts the food back in the mouth whole; a running meal ends at its next step without its callbacks.</summary>
    public void StopEating()
    {
        isStopped = true;
        Transform.LocalScale = new Vector3(m_pickedScale);
        SetRenderer(true);
    }
}
