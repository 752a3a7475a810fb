namespace Game.Screens;

/// <summary>What the home pop-up rules read when the bottom menu opens.</summary>
public readonly record struct HomePopUpState(
    int QuestionnairePopsToday,
    bool QuestionnaireOn,
    bool QuestionnaireSubmitted,
    int QuestionnaireAutoPops,
    int LevelsFinishedToday,
    int Holiday1Switch,
    bool Holiday1Shown,
    int Holiday2Switch,
    bool Holiday2Shown,
    bool WheelOn,
    bool ReturningPlayer,
    int WheelPopsToday);
