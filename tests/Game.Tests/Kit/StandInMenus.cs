/*
 * Builds object trees for the menu screens out of a few nested helpers. RegisterMissing calls
 * Layout once per screen with a callback; Layout registers a template through
 * StandInContent.Missing, and its builder makes the root, adds the screen component and then lets
 * the callback hang the widgets below it. The strings are lookup names, so renaming one here
 * without its screen component breaks the lookup.
 */
using System;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;
using Emberwake.Engine.UI;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// Bare layouts of the menu-side screens carrying every widget their components look up by name,
/// registered only where the real layouts are missing.
/// </summary>
public static class StandInMenus
{
    public static void RegisterMissing(World world)
    {
        Layout<UIMenu>(world, "MainMenu", root =>
        {
            // The names come from UIMenu itself, so a button added to that list appears here
            // without an edit.
            foreach (var name in UIMenu.ButtonNames) Button(root, name);
            Child(root, "canUpgrade");
        });
        Layout<UIChapterSelect>(world, "ChapterSelect", root =>
        {
            Button(root, "backMenu");
            Child(root, "panel");
            Widget<Slider>(root, "expBar");
            foreach (var name in new[] { "lvlText", "energyText", "textTimer", "levelInformation" }) Widget<Text>(root, name);
        });
        Layout<UIPaused>(world, "Pause", root => { Button(root, "resume"); Button(root, "backMenu"); });
        Layout<UIRevive>(world, "Revive", root => { Button(root, "accept"); Button(root, "decline"); });
        Layout<UILeaveConfirm>(world, "LeaveConf", root =>
        {
            Button(root, "exit");
            Button(root, "back", "backImage");
        });
        Layout<UIBuyEnergy>(world, "BuyEnergy", root => { Button(root, "buy"); Button(root, "cancel"); });
        Layout<UIQuest>(world, "Quest", root =>
        {
            Button(root, "backHome");
            Widget<Toggle>(root, "questToggle");
            Widget<Toggle>(root, "dailyQuestToggle");
            Child(root, "questPanel");
            // Off from the start, so of the two panels only questPanel begins active.
            Child(root, "dailyQuestPanel").SetActive(false);
        });
        Layout<UISettings>(world, "Settings", root =>
        {
            // Start values go in through the WithoutNotify calls, so that building the screen
            // raises no change event as if the player had moved the control.
            Widget<Slider>(root, "bgmSlider").SetValueWithoutNotify(1f);
            Widget<Slider>(root, "sfxSlider").SetValueWithoutNotify(1f);
            Widget<Toggle>(root, "qualityLevel");
            Widget<Toggle>(root, "vibration").SetIsOnWithoutNotify(true);
            Widget<Text>(root, "qualityText");
            Widget<Text>(root, "vibrationText");
            Button(root, "confirm", "confirmImage");
        });
        Layout<UIUpgrade>(world, "Research", root =>
        {
            Button(root, "backMenu");
            Widget<Text>(root, "skillPointText");
            Widget<Text>(root, "goldText");
            Child(root, "animDissolve").AddComponent<Animator>();
            var skills = Child(root, "skills");
            var group = skills.AddComponent<ToggleGroup>();
            foreach (var name in UIUpgrade.SkillNames)
            {
                var skill = Child(skills, name);
                var icon = Widget<Toggle>(skill, "icon");
                // One group on the parent ties the icons of all skills together, so that switching
                // one on can switch the others off.
                icon.Group = group;
                Child(icon.GameObject, "canUpgrade");
                var panel = Child(skill, "skillDescription");
                foreach (var text in new[] { "level", "effect", "cost" }) Widget<Text>(panel, text);
                // A second canUpgrade, below the upgrade button; the first sits below the icon.
                // The name alone does not tell them apart, so the parent matters in a lookup.
                Child(Button(panel, "upgrade").GameObject, "canUpgrade");
                // Only the panel is switched off; its children stay active themselves and appear
                // as soon as it is switched on.
                panel.SetActive(false);
            }
            var offer = Child(root, "resetUpgrade");
            Button(offer, "resetUpgradeBtn");
            var reset = Child(root, "resetPanel");
            reset.AddComponent<Animator>();
            Button(reset, "acceptReset");
            Button(reset, "declineReset");
            reset.SetActive(false);
        });
    }

    private static void Layout<T>(World world, string name, Action<GameObject> widgets) where T : Component, new() =>
        StandInContent.Missing(world, Const.UI_PATH + name, w =>
        {
            var root = StandInContent.Root(w, name);
            root.AddComponent<RectTransform>();
            root.AddComponent<Animator>();
            // Attached before the callback runs, so anything T did on being added would find no
            // children yet.
            root.AddComponent<T>();
            widgets(root);
            return root;
        });

    private static GameObject Child(GameObject parent, string name)
    {
        var go = StandInContent.Child(parent, name);
        go.AddComponent<RectTransform>();
        return go;
    }

    private static T Widget<T>(GameObject parent, string name) where T : Component, new() => Child(parent, name).AddComponent<T>();

    /// <summary>
    /// Nests two objects: for "back" with the fill "backImage" it makes back with a Button and an
    /// Animator, and below it backImage with an Image. The fill is thus the name of a child, not a
    /// picture.
    /// </summary>
    private static Button Button(GameObject parent, string name, string fill = "buttonPressed")
    {
        var button = Widget<Button>(parent, name);
        button.GameObject.AddComponent<Animator>();
        Widget<Image>(button.GameObject, fill);
        return button;
    }
}
