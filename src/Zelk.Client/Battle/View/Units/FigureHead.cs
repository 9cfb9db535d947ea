/*
 * Drives the hp bar, the rage bar and the skill-name banner above a figure. Init comes first, as
 * it shows or hides the bars and picks the green or red renderer that ShowHp and SetOrder then
 * use. A missing background renderer marks a bar that the template lacks, and the methods skip
 * that bar. The banner runs on its own tween, apart from the bars.
 */
using Zelk.Engine.Fonts;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Tweens;
using Zelk.Foundation;

namespace Battle.View.Unit;

/// <summary>What floats over a figure: its bars, which a template may lack, and the super-skill banner.</summary>
internal sealed class FigureHead : Component
{
    /// <summary>The x scale of a full fill.</summary>
    private const float BAR_WIDTH = 21;

    /// <summary>In pixels.</summary>
    private const float BAR_LENGTH = 84;
    private const float BANNER_FADE_SECONDS = 0.3f;
    private const float BANNER_LEAVES_AT = 1.3f;

    public SpriteRenderer? hpBgRenderer;
    public SpriteRenderer greenHpRenderer = null!;
    public SpriteRenderer redHpRenderer = null!;
    public SpriteRenderer? rageBgRenderer;
    public SpriteRenderer rageRenderer = null!;
    public SceneObject skillNameObj = null!;
    public SpriteRenderer skillNameBgRenderer = null!;
    public SceneText skillNameText = null!;

    /// <summary>
    /// Stays unset when there is no hp background, so check hpBgRenderer before using it.
    /// </summary>
    private SpriteRenderer hpRenderer = null!;
    private Tween? skillNameSeq;

    public void Init(bool showBars, bool isFriend, bool hasRage)
    {
        SceneObject.Active = true;
        skillNameObj.Active = false;
        rageBgRenderer?.SceneObject.Active = showBars && hasRage;
        if (hpBgRenderer is null)
            return;

        hpBgRenderer.SceneObject.Active = showBars;
        greenHpRenderer.SceneObject.Active = showBars && isFriend;
        redHpRenderer.SceneObject.Active = showBars && !isFriend;
        hpRenderer = isFriend ? greenHpRenderer : redHpRenderer;
    }

    public void ShowHp(int hp, int maxHp)
    {
        // A maximum of zero leaves the hp bar as it was, whereas the rage bar is emptied.
        if (hpBgRenderer is not null && maxHp > 0)
            Fill(hpRenderer, (float)hp / maxHp);
    }

    public void ShowRage(int rage, int maxRage)
    {
        if (rageBgRenderer is not null)
            Fill(rageRenderer, maxRage > 0 ? (float)rage / maxRage : 0);
    }

    /// <summary>Takes four orders from this one up.</summary>
    public void SetOrder(int order)
    {
        // The two bars share their orders: from 10, backgrounds get 10 and fills 11, then the
        // banner gets 12 and its text 13.
        if (hpBgRenderer is not null)
            (hpBgRenderer.Order, hpRenderer.Order) = (order, order + 1);
        if (rageBgRenderer is not null)
            (rageBgRenderer.Order, rageRenderer.Order) = (order, order + 1);
        (skillNameBgRenderer.Order, skillNameText.Order) = (order + 2, order + 3);
    }

    public void ShowSkillName(string name)
    {
        skillNameText.Text = name;
        // Stops the earlier banner, whose end would otherwise hide the new one halfway.
        skillNameSeq?.Stop();
        SetBannerAlpha(0);
        skillNameObj.Active = true;
        // Fades in until 0.3 seconds, stays until 1.3 and is gone at 1.6.
        skillNameSeq = new Sequence(this)
            .Then(FadeBanner(1))
            .At(BANNER_LEAVES_AT, FadeBanner(0))
            .WhenDone(HideBanner);
    }

    private static void Fill(SpriteRenderer fill, float ratio)
    {
        // A figure that entered wounded can be healed beyond what its bar calls full.
        ratio = Scalar.Saturate(ratio);
        fill.Transform.LocalScale = new Vector3(ratio * BAR_WIDTH, 1, 1);
        // Moves the fill left by half of what it lost, so its left edge stays put. At a quarter
        // the scale is 5.25 and the shift -31.5 pixels: a fill 21 long then starts at -42, just as
        // a full one does.
        fill.Transform.SetLocalPositionX((ratio - 1) * BAR_LENGTH / 2 / ViewCtrl.NATURAL_SCALE);
    }

    /// <summary>
    /// Reads the alpha of the text alone, which works because SetBannerAlpha keeps the text and
    /// background equal.
    /// </summary>
    private Tween FadeBanner(float alpha) =>
        Tween.To(this, () => skillNameText.Alpha, SetBannerAlpha, alpha, BANNER_FADE_SECONDS);

    private void SetBannerAlpha(float alpha)
    {
        skillNameBgRenderer.Color = skillNameBgRenderer.Color.WithAlpha(alpha);
        skillNameText.Alpha = alpha;
    }

    private void HideBanner()
    {
        skillNameObj.Active = false;
        skillNameSeq = null;
    }
}
