using System.Globalization;
using Emberwake.Engine.UI;

/// <summary>One row of the quest screen: the quest's text, gem and experience rewards, its progress bar and, once reached, its claim button.</summary>
public sealed class QuestDetail : MenuScreen
{
    public const string ALL_DONE = "Every quest of this kind is done";
    /// <summary>A claimed daily row: only this row is done, the others may still be open.</summary>
    public const string DAILY_DONE = "Claimed: a new quest here tomorrow";

    public Text? description, gem, exp;
    public Slider? requirement;
    public GameObject? expIcon;

    /// <summary>The count against the requirement, as "3/10".</summary>
    public Text? progress;

    /// <summary>Shown once the requirement is reached; pressing it runs <see cref="onClaim"/>.</summary>
    public Button? claim;

    public Action? onClaim;

    /// <summary>The quest shown has reached its requirement and waits to be claimed.</summary>
    public bool claimable;

    /// <summary>Shows <paramref name="q"/> with <paramref name="count"/> reached so far.</summary>
    public void Show(Quest q, int count)
    {
        Bind();
        SetText(description, q.description);
        SetText(gem, q.itemReward.ToString(CultureInfo.InvariantCulture));
        bool hasExp = q.expReward != 0;
        if (hasExp) SetText(exp, q.expReward.ToString(CultureInfo.InvariantCulture));
        exp?.GameObject.SetActive(hasExp);
        expIcon?.SetActive(hasExp);
        gem?.GameObject.SetActive(true);
        int shown = Math.Clamp(count, 0, Math.Max(q.requirement, 0));
        if (requirement != null)
        {
            requirement.MaxValue = Math.Max(q.requirement, 1);
            requirement.Value = shown;
        }
        claimable = count >= q.requirement;
        SetText(progress, claimable ? "" : shown + "/" + q.requirement);
        claim?.GameObject.SetActive(claimable);
    }

    /// <summary>A row with no quest left: a closing line, a full bar and no rewards.</summary>
    public void ShowDone(string line)
    {
        Bind();
        SetText(description, line);
        gem?.GameObject.SetActive(false);
        exp?.GameObject.SetActive(false);
        expIcon?.SetActive(false);
        if (requirement != null)
        {
            requirement.MaxValue = 1f;
            requirement.Value = 1f;
        }
        SetText(progress, "");
        claimable = false;
        claim?.GameObject.SetActive(false);
    }

    protected override void FindWidgets()
    {
        description = Find(description, "description");
        gem = Find(gem, "gem");
        exp = Find(exp, "exp");
        requirement = Find(requirement, "requirement");
        expIcon = FindObject(expIcon, "expIcon");
        progress = Find(progress, "progress");
        claim = Find(claim, "claim");
    }

    protected override void Connect() => claim?.OnClick.AddListener(() => onClaim?.Invoke());
}
