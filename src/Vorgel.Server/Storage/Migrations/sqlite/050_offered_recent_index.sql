-- The search for real players' records walks the newest offered ones first. Over the whole table that walk passes
-- every record not offered (unverified uploads), which under load were most of them: the search read its whole
-- window to find none. This index holds the offered records only, newest first.
CREATE INDEX battle_records_offered_recent ON battle_records (record_id) WHERE verified = 1 AND is_ghost = 0;
