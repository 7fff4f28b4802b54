-- What a user last asked a retired or refresh market to show; its offers follow from this.
CREATE TABLE IF NOT EXISTS market_views (
  user_id INTEGER NOT NULL REFERENCES users,
  market_id INTEGER NOT NULL,
  year INTEGER NOT NULL,
  family INTEGER NOT NULL,
  refreshes INTEGER NOT NULL,
  PRIMARY KEY (user_id, market_id)
);
