using System.Diagnostics.CodeAnalysis;
using Table;
using User;

namespace Compound;

/// <summary>One boost multiplier of a group and its running or finished effect, if it ever ran.</summary>
public class BoostItemEffectData
{
    public BoostItemEffect BoostEffect;
    public UserBoostItemEffect? UserBoostItemEffect;

    public BoostItemEffectData(BoostItemEffect boostEffect, UserBoostItemEffect? userBoostItemEffect)
    {
        BoostEffect = boostEffect;
        UserBoostItemEffect = userBoostItemEffect;
    }

    [MemberNotNullWhen(true, nameof(UserBoostItemEffect))]
    public bool IsActive(DateTime now) => UserBoostItemEffect is not null && UserBoostItemEffect.BoostFinish > now;
}
