/*
 * Holds layer names as plain mutable data: single names as strings, families of variants as lists,
 * and further families in seven group objects that the constructor creates. Nothing here looks up
 * a scene object or checks that a name exists. CharecterLayerAdd finds a child only by its exact
 * name, so a name stored here stops matching once Rename changes that child, because the strings
 * do not follow the scene.
 */
namespace Game.Care.Engine.Layers;

/// <summary>The names of a client's layer objects, kept for authoring; the groups come empty with it.</summary>
public sealed class InitLayerName
{
    public string weipanglian = "";
    public string zuiba = "";
    public string fenbing = "";
    public string liangaoguang = "";
    public List<string> bizigaoguang = [];
    public List<string> biziyinying = [];
    public string bimaozz = "";
    public List<string> saihong = [];
    public List<string> kouhong = [];
    public List<string> kouhongzhang = [];
    /// <summary>
    /// This list and the seven after it, down to mianwen, have namesakes in ZhuangShi. They are
    /// separate lists, so a name added here does not appear under zhuangshi, nor the reverse.
    /// </summary>
    public List<string> mianbuzhuangshi = [];
    public List<string> toufa = [];
    public List<string> toushi = [];
    public List<string> erhuan = [];
    public List<string> yanjing = [];
    public List<string> xianglian = [];
    public List<string> yifu = [];
    public List<string> mianwen = [];
    public List<string> huameiRight = [];
    public List<string> huameiLeft = [];
    public string heiyanquanRight = "";
    public string youguanglian = "";
    public string heiyanquanLeft = "";
    public string heiyanquanTPRight = "";
    public string heiyanquanTPLeft = "";
    public string zuibuxiaci = "";
    public string toufapaomo = "";
    public string zangtoufa = "";
    public string heitou = "";
    public string heitoumk = "";
    public string heitoutie = "";
    public string xifagao = "";
    public string srZaLuanMeiMao_Left = "";
    public string srZaLuanMeiMao_Right = "";
    public string zuibuchungao = "";
    public string yanQiuRight = "";
    public string meitongoriginal = "";
    public string yanQiuLeft = "";
    public string yanBaiRight = "";
    public string yanBaiLeft = "";
    public string yanpiRight = "";
    public string yanpiLeft = "";
    public string biyanRight = "";
    public string biyanLeft = "";
    public string shuangyanpiRight = "";
    public string shuangyanpiLeft = "";
    public string toufaoriginal = "";
    public string yifuoriginal = "";
    public string shenghucha = "";
    public string qianhucha = "";
    public string paomo = "";
    public string yanbumaskzd = "";
    public string yanbumaskbz = "";
    public List<string> bimao = [];
    /// <summary>
    /// The groups have no initializer of their own; a group field added here must also be created
    /// in the constructor, or it stays null.
    /// </summary>
    public JiaJieMao jiajiemao;
    public YanYing yanying;
    public YanXian yanxian;
    public MianMo mianmo;
    public ZhuangShi zhuangshi;
    public MianBu mianbu;
    public YanBu yanbu;

    public InitLayerName()
    {
        jiajiemao = new JiaJieMao();
        yanying = new YanYing();
        yanxian = new YanXian();
        mianmo = new MianMo();
        zhuangshi = new ZhuangShi();
        mianbu = new MianBu();
        yanbu = new YanBu();
    }
}
