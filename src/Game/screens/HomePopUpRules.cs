namespace Game.Screens;

/// <summary>
/// Which pop-ups the bottom menu shows as it opens. A due questionnaire holds back only the second holiday; an
/// opening holiday holds back the wheel, whose check then runs when that holiday closes.
/// </summary>
public static class HomePopUpRules
{
    public static HomePopUps Decide(HomePopUpState s)
    {
        bool questionnaire = s.QuestionnairePopsToday <= 0 && s.QuestionnaireOn && !s.QuestionnaireSubmitted
            && s.QuestionnaireAutoPops <= 1 && s.LevelsFinishedToday > 0;
        bool holiday1 = s.Holiday1Switch == 1 && !s.Holiday1Shown;
        bool holiday2 = !questionnaire && s.Holiday2Switch == 1 && !s.Holiday2Shown;
        bool wheel = s.WheelOn && !holiday1 && !holiday2 && WheelPops(s.ReturningPlayer, s.WheelPopsToday);
        return new HomePopUps(questionnaire, holiday1, holiday2, wheel);
    }

    /// <summary>The wheel's own check, also run when a holiday pop-up closes: once a day, for returning players only.</summary>
    public static bool WheelPops(bool returningPlayer, int wheelPopsToday) => returningPlayer && wheelPopsToday <= 0;
}
