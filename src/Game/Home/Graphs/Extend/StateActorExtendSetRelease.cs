namespace Solvaren.Game.Home;

/// <summary>Lets the idol go from her role in the duet under way: the duet graph no longer counts her in.</summary>
public sealed class StateActorExtendSetRelease : BaseStateActor
{
    public override void OnStateBegin()
    {
        if (manager?.actorDuet is not { } duet || duet.extendLink.OrNull() is not { } link)
        {
            return;
        }

        switch (duet.GetTarget(charaData))
        {
            case HomeActorDuet.Target.Main:
                link.SetParam(HomeExtendLink.kParamNameIsReturnMain, false);
                break;
            case HomeActorDuet.Target.Side:
                link.SetParam(HomeExtendLink.kParamNameIsReturnSide, false);
                break;
        }
    }
}
