// Written by tools/Curbline.PuzzleLevels with seed 20261224 (5730 random car parks tried); do not edit by hand.
namespace Curbline.Packages.Puzzle;

/// <summary>The shipped traffic-jam levels, easiest first: within a band par rises, then the cars in the way.</summary>
public static class PuzzleLevels
{
    public static IReadOnlyList<PuzzleLevel> All { get; } =
    [
        new("F...DD/F....C/AA...C/....../.GG.BB/EE....", 3, PuzzleBand.Beginner),
        new("G..III/GKLLLB/JKAA.B/JDDDHH/JCFFMM/.C.EEE", 3, PuzzleBand.Beginner),
        new("..FFGG/....BC/AA..BC/...DDD/....../EE....", 4, PuzzleBand.Beginner),
        new("....../GCCC../GAADEF/BB.DEF/....../......", 4, PuzzleBand.Beginner),
        new("H...../HCCCBG/AAE.BG/IIE.DD/....../....FF", 4, PuzzleBand.Beginner),
        new("CCCF../GGGFB./AA.FB./...DD./....../...EE.", 5, PuzzleBand.Beginner),
        new(".IIDDD/BBB.EJ/AA..EJ/..CCC./H..GG./H.FF..", 5, PuzzleBand.Beginner),
        new(".D.BB./.DCFH./AACFHI/EG...I/EG..../E.....", 5, PuzzleBand.Beginner),
        new(".EJJII/.E..BB/GKAA.D/GKMM.D/FKLLHH/FCC...", 8, PuzzleBand.Beginner),
        new("...EEE/...GHI/.AAGHI/...G../FBC.../FBCDDD", 8, PuzzleBand.Beginner),
        new(".GDDFF/.G..JJ/AA..HI/..BBHI/....HE/...CCE", 9, PuzzleBand.Intermediate),
        new("....H./....H./AA..HF/...EEF/BGCCDD/BG....", 9, PuzzleBand.Intermediate),
        new("..IIKG/..EEKG/AA.FDC/H..FDC/H.JJJC/..LLBB", 9, PuzzleBand.Intermediate),
        new("..D.../..DBII/AADBGC/.FFEGC/...EHH/......", 9, PuzzleBand.Intermediate),
        new("..BB../...FFD/...AAD/.EEG.D/..HGII/..HCCC", 10, PuzzleBand.Intermediate),
        new("..EHBB/..EH../GAADIC/G..DIC/.....F/.....F", 10, PuzzleBand.Intermediate),
        new("C..FFG/CDD.BG/AAH.BG/.EH.../.EIII./....JJ", 10, PuzzleBand.Intermediate),
        new("LL...E/.JCCCE/.JAAF./HHBDF./..BDII/GGBKKK", 13, PuzzleBand.Intermediate),
        new("I.FDDD/I.F..K/BAAJ.K/BC.JEE/.CHHG./.C..G.", 13, PuzzleBand.Intermediate),
        new("...FII/...FGG/AA.F.B/DDDEEB/....HH/.CCCJJ", 15, PuzzleBand.Intermediate),
        new("DDDBIE/CC.BIE/JAA.IE/J.K.../..KFFF/..HHGG", 16, PuzzleBand.Advanced),
        new("..BBEF/.GIIEF/.GAAEF/LKKJ../LCHJ../.CHDDD", 16, PuzzleBand.Advanced),
        new("....../...CBF/.AACBF/DDDGBF/..EGII/..EHH.", 16, PuzzleBand.Advanced),
        new(".FHHKK/.F...E/AAI..E/..IGGE/BJJD../B..DCC", 17, PuzzleBand.Advanced),
        new("....../..FGIB/AAFGIB/MMKKI./HDCCJJ/HDLLEE", 17, PuzzleBand.Advanced),
        new("H...../HDDGJ./AAFGJI/BBF.LI/.CEEL./.CKK..", 17, PuzzleBand.Advanced),
        new("L..JGG/LEEJHC/LBAAHC/.B..HI/DDF..I/..FKKI", 18, PuzzleBand.Advanced),
        new("GDDD../G.LKKF/..LAAF/MIIB.F/MC.BHH/.CJJEE", 19, PuzzleBand.Advanced),
        new("GG.L../KI.LEE/KIAAHD/FCC.HD/F.B.H./F.B.JJ", 20, PuzzleBand.Advanced),
        new("CHH.E./C...EB/AAJFKB/IIJFK./DDDFK./..GG..", 21, PuzzleBand.Advanced),
        new("..BGGG/FFBH../JAAH../JLLII./EEDDD./CCKK..", 24, PuzzleBand.Expert),
        new("M..EDD/MHHEJ./AAF.JK/C.FIIK/CLLG.K/...GBB", 24, PuzzleBand.Expert),
        new("FFBI../DDBI../EAAI../ECCC../EGG.../HHH...", 25, PuzzleBand.Expert),
        new("D.LLE./D.FHE./AAFH../KK.HGG/JJJCCI/BBBMMI", 25, PuzzleBand.Expert),
        new(".IJJF./.I.LF./AACLF./E.CDBB/E.HD.G/E.HKKG", 25, PuzzleBand.Expert),
        new("IGGBFF/IDDBH./AAJBH./..JLLC/....EC/KKK.EC", 25, PuzzleBand.Expert),
        new("..ELLL/KKE.../IAAF../IHHFJJ/GGCCCD/BB...D", 28, PuzzleBand.Expert),
        new(".JIIHH/EJ.BMM/EAAB../E.FGGD/L.FKKD/LCCC.D", 32, PuzzleBand.Expert),
        new("...FJ./BBBFJ./.AAHJ./E..HCC/E.IGGD/..I..D", 35, PuzzleBand.Expert),
        new("BJJJ.E/B.GG.E/AA.KIE/HH.KI./..DCLL/FFDC..", 35, PuzzleBand.Expert),
    ];
}
