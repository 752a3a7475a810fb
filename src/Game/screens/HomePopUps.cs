namespace Game.Screens;

/// <summary>The pop-ups one opening of the bottom menu shows; the wheel means its automatic pop-up.</summary>
public readonly record struct HomePopUps(bool Questionnaire, bool Holiday1, bool Holiday2, bool Wheel);
