using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.UI;

/// <summary>Shows one sprite name per frame index; an animation on the template drives the index.</summary>
public sealed class ZuSpriteAnimation : Component
{
    public string? mAtlas;
    public List<string> mSpriteNameList = [];
    public int mFrame;
    public UISprite? mSprite;

    protected override void Start() => mSprite ??= GetComponent<UISprite>();

    protected override void Update()
    {
        if (mSprite != null && mFrame >= 0 && mFrame < mSpriteNameList.Count)
        {
            mSprite.SpriteName = mSpriteNameList[mFrame];
        }
    }
}
