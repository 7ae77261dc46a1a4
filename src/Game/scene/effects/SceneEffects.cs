using System.Numerics;
using TorvaneMine.Player;
using TorvaneMine.Tables;

namespace TorvaneMine.MineScene;

/// <summary>The scene's feedback: the opening blast, the coin sprays of both currencies, the ambient sound.</summary>
public sealed class SceneEffects
{
    private TweenerSpray tunnelOpenEffectSpray = null!;
    private MoneyEffect moneyEffect = null!;
    private MoneyEffect creditEffect = null!;
    private AmbientSoundPlayer? ambientSoundPlayer;

    /// <summary>The effect components of the scene's tree; the ambient player is missing when the game runs without sound.</summary>
    public void Bind(TweenerSpray tunnelOpen, MoneyEffect money, MoneyEffect credit, AmbientSoundPlayer? ambient)
    {
        tunnelOpenEffectSpray = tunnelOpen;
        moneyEffect = money;
        creditEffect = credit;
        ambientSoundPlayer = ambient;
    }

    /// <summary>The coins of the area currency and of Doder Ozod; an icon set that is missing leaves its coins as they are.</summary>
    public void Initialize(CurrencyResourceConfig? currency, CurrencyResourceConfig? credit)
    {
        if (currency != null)
        {
            moneyEffect.Initialize(currency);
        }
        if (credit != null)
        {
            creditEffect.Initialize(credit);
        }
    }

    public void PlayOpenEffect(Vector3 position) => tunnelOpenEffectSpray.Spray(position, SceneEffectTemplates.PlayOpenEffect);

    public void SprayCredit(Vector3 source, int count) => creditEffect.Spray(source, count);

    public void SprayMoney(Vector3 source, int count) => moneyEffect.Spray(source, count);

    public void SetMusicMute(bool mute) => ambientSoundPlayer?.SetMute(mute);

    public void InitBoostState(BoostProcessor boost) => ambientSoundPlayer?.InitBoostState(boost);

    public void ApplyBoostState(BoostProcessor boost) => ambientSoundPlayer?.ApplyBoostState(boost);
}
