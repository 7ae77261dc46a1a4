using System.Numerics;

namespace TorvaneMine.MineScene;

// The scene's feedback: the opening blast, the coin sprays of both currencies, the ambient sound.
public partial class MineAreaScene
{
    private TweenerSpray tunnelOpenEffectSpray = null!;
    private MoneyEffect moneyEffect = null!;
    private MoneyEffect creditEffect = null!;
    private AmbientSoundPlayer? ambientSoundPlayer;

    /// <summary>The effect components of the scene's tree; the ambient player is missing when the game runs without sound.</summary>
    public void BindEffects(TweenerSpray tunnelOpen, MoneyEffect money, MoneyEffect credit, AmbientSoundPlayer? ambient)
    {
        tunnelOpenEffectSpray = tunnelOpen;
        moneyEffect = money;
        creditEffect = credit;
        ambientSoundPlayer = ambient;
    }

    private void PlayOpenEffect(Vector3 position) => tunnelOpenEffectSpray.Spray(position, SceneEffectTemplates.PlayOpenEffect);

    private void SprayCredit(Vector3 source, int count) => creditEffect.Spray(source, count);

    private void SprayMoney(Vector3 source, int count) => moneyEffect.Spray(source, count);

    private void SetMusicMute(bool mute) => ambientSoundPlayer?.SetMute(mute);
}
