using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Scenes.MainHome;

/// <summary>The character's six looks as looping animations, one per condition, switched by triggers.</summary>
public static class CharacterBuilder
{
    public static Animator Build(SceneObject character)
    {
        var animator = character.AddComponent<Animator>();
        foreach (var look in PlayerStateManager.ConditionLooks)
        {
            animator.States.Add(CharacterPictures.Animation(look.AnimState));
            animator.Transitions[look.Trigger] = look.AnimState;
        }
        animator.DefaultState = "great";
        return animator;
    }
}
